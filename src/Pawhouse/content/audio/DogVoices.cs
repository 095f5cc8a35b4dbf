using Pawhouse.Engine;
using static Pawhouse.Content.Audio.Notes;

namespace Pawhouse.Content.Audio;

/// <summary>
/// The dog's voice for each of its states: yips, barks, whines, snores, breaths and the noises of its
/// paws and tongue. The sleeping, running and swinging voices loop seamlessly, their seam in a pause.
/// </summary>
internal static class DogVoices
{
    public static Func<string, AudioClip> Recipe(SoundName name) => name switch
    {
        SoundName.PuTongDianJi => PuTongDianJi,
        SoundName.ZuoWenYouWen => ZuoWenYouWen,
        SoundName.CengPiGu => CengPiGu,
        SoundName.NaoYangYang => NaoYangYang,
        SoundName.ZhuanShenTianZhi => ZhuanShenTianZhi,
        SoundName.TuSheTou => TuSheTou,
        SoundName.BanDun => BanDun,
        SoundName.XiaYiTiao => XiaYiTiao,
        SoundName.MaiMeng1 => MaiMeng1,
        SoundName.XiuXianBengTiao => XiuXianBengTiao,
        SoundName.ZuoYi => ZuoYi,
        SoundName.XiuXianZhuanQuan => XiuXianZhuanQuan,
        SoundName.XiuXianYaoBai => XiuXianYaoBai,
        SoundName.MaiMeng2 => MaiMeng2,
        SoundName.ZhaoShou => ZhaoShou,
        SoundName.ZhanLiHuDong => ZhanLiHuDong,
        SoundName.PaoBu => PaoBu,
        SoundName.ZouLu => ZouLu,
        SoundName.DianJiZhuaZi_L => DianJiZhuaZi_L,
        SoundName.DianJiZhuaZI_R => DianJiZhuaZI_R,
        SoundName.DianTouBu => DianTouBu,
        SoundName.DianWeiBa => DianWeiBa,
        SoundName.DianShenTi => DianShenTi,
        SoundName.XiangShuiJiao => XiangShuiJiao,
        SoundName.Ele => Ele,
        SoundName.ChiDongXi => ChiDongXi,
        SoundName.ChiBaoLe => ChiBaoLe,
        SoundName.XiZao => XiZao,
        SoundName.XiWanZao => XiWanZao,
        SoundName.XiangShangWC1 => XiangShangWC1,
        SoundName.XinQing => XinQing,
        SoundName.KaiXin => KaiXin,
        SoundName.PaiQiu => PaiQiu,
        SoundName.ShuaiShui => ShuaiShui,
        SoundName.ShengJi => ShengJi,
        SoundName.ShenLanYao => ShenLanYao,
        SoundName.DianErDuo_L => DianErDuo_L,
        SoundName.DianErDuo_R => DianErDuo_R,
        SoundName.DianHuXu => DianHuXu,
        SoundName.DianYanJing => DianYanJing,
        SoundName.KunLe2 => KunLe2,
        SoundName.ELe2 => ELe2,
        SoundName.XiangShangWC2 => XiangShangWC2,
        SoundName.XiangXiZao => XiangXiZao,
        SoundName.XiangWanShua => XiangWanShua,
        SoundName.XiZaoHuDong => XiZaoHuDong,
        SoundName.FeiJi => FeiJi,
        SoundName.ShangShaFa => ShangShaFa,
        SoundName.ShaFaXiuXi => ShaFaXiuXi,
        SoundName.XiaShaFa => XiaShaFa,
        SoundName.WoShiXiuXi => WoShiXiuXi,
        SoundName.ShangWC => ShangWC,
        SoundName.ShangWanWC => ShangWanWC,
        SoundName.ZhiXiang => ZhiXiang,
        SoundName.BengChuang1 => BengChuang1,
        SoundName.BengChuang2 => BengChuang2,
        SoundName.BengChuang3 => BengChuang3,
        SoundName.BengChuang4 => BengChuang4,
        SoundName.BengChuang5 => BengChuang5,
        SoundName.PaPingMu => PaPingMu,
        SoundName.BaMen => BaMen,
        SoundName.GuTou => GuTou,
        SoundName.HuaBanChe => HuaBanChe,
        SoundName.JieFeiPan => JieFeiPan,
        SoundName.WanMaoXianQiu => WanMaoXianQiu,
        SoundName.HuaPen => HuaPen,
        SoundName.TV => TV,
        SoundName.GuoZhiJi => GuoZhiJi,
        SoundName.WeiBoLu => WeiBoLu,
        SoundName.DianBingXiang => DianBingXiang,
        SoundName.ShuiLongTou_WC => ShuiLongTou_WC,
        SoundName.DangQiuQian => DangQiuQian,
        SoundName.DangQiuQianLoop => DangQiuQianLoop,
        SoundName.WanZhenTou => WanZhenTou,
        SoundName.WanWeiBa => WanWeiBa,
        SoundName.NaoShaFa => NaoShaFa,
        SoundName.XiaoHuoChe => XiaoHuoChe,
        SoundName.QiaoQiaoBan => QiaoQiaoBan,
        SoundName.SaoDiChe => SaoDiChe,
        SoundName.ShangChuang => ShangChuang,
        SoundName.ShuiXing => ShuiXing,
        SoundName.MeiShuiXing => MeiShuiXing,
        SoundName.ShuiJiao => ShuiJiao,
        SoundName.dances1 => dances1,
        SoundName.dances2 => dances2,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "Not a dog voice."),
    };

    /// <summary>Standing about: a contented breath and a small "mm".</summary>
    public static AudioClip PuTongDianJi(string name)
    {
        var v = new PuppyVoice(1.1f, 0.32f);
        v.Sigh(0f, 0.7f, 0.6f, 420f);
        v.Hum(0.6f, 0.3f, 620f, 700f, 0.5f);
        return v.ToClip(name);
    }

    /// <summary>Sniffing the air to the left, then to the right, and a thoughtful "hm".</summary>
    public static AudioClip ZuoWenYouWen(string name)
    {
        var v = new PuppyVoice(1.5f, 0.36f);
        v.Sniff(0.02f, 4, 0.8f);
        v.Sniff(0.7f, 3, 0.7f, 0.095f);
        v.Hum(1.12f, 0.3f, 700f, 820f, 0.5f);
        return v.ToClip(name);
    }

    /// <summary>Scooting its bottom along the floor: grunts over the shuffle of fur.</summary>
    public static AudioClip CengPiGu(string name)
    {
        var v = new PuppyVoice(1.4f, 0.44f);
        v.Grunt(0f, 420f, 0.7f);
        v.Scratch(0.15f, 0.9f, 0.35f, rate: 4f, low: 500f);
        v.Grunt(0.65f, 460f, 0.6f);
        v.Whimper(1.05f, 900f, 0.35f);
        return v.ToClip(name);
    }

    /// <summary>Scratching an itch: the hind leg thumping, then a groan of relief.</summary>
    public static AudioClip NaoYangYang(string name)
    {
        var v = new PuppyVoice(1.6f, 0.36f);
        for (var i = 0; i < 10; i++) v.Paw(0.02f + i * 0.085f, 0.7f - 0.02f * i, 120f);
        v.Sigh(0.9f, 0.6f, 0.5f, 400f);
        v.Hum(1f, 0.45f, 520f, 430f, 0.5f);
        return v.ToClip(name);
    }

    /// <summary>Turning round to lick a paw.</summary>
    public static AudioClip ZhuanShenTianZhi(string name)
    {
        var v = new PuppyVoice(1.3f, 0.42f);
        v.Paw(0.02f, 0.5f);
        v.Paw(0.16f, 0.45f, 150f);
        v.Sniff(0.28f, 1, 0.4f);
        for (var i = 0; i < 4; i++) v.Lap(0.45f + i * 0.2f, 0.7f);
        return v.ToClip(name);
    }

    /// <summary>Tongue out: happy panting and a lick.</summary>
    public static AudioClip TuSheTou(string name)
    {
        var v = new PuppyVoice(1.2f, 0.4f);
        v.Pant(0.02f, 5, 0.18f, 0.7f);
        v.Lap(1.02f, 0.5f);
        return v.ToClip(name);
    }

    /// <summary>Settling into a crouch: a "hmph", the bump of sitting, a breath out.</summary>
    public static AudioClip BanDun(string name)
    {
        var v = new PuppyVoice(0.95f, 0.42f);
        v.Grunt(0f, 380f, 0.6f);
        v.Paw(0.2f, 0.6f, 130f);
        v.Sigh(0.35f, 0.55f, 0.5f);
        return v.ToClip(name);
    }

    /// <summary>Startled: a high yelp and a nervous whimper or two.</summary>
    public static AudioClip XiaYiTiao(string name)
    {
        var v = new PuppyVoice(0.9f, 0.42f);
        v.Yip(0f, 1350f, 1f, 0.1f);
        v.Whimper(0.22f, 1100f, 0.6f);
        v.Whimper(0.52f, 1000f, 0.45f, 0.2f);
        return v.ToClip(name);
    }

    /// <summary>Acting sweet: a rising "awww?", a yip, a little plea.</summary>
    public static AudioClip MaiMeng1(string name)
    {
        var v = new PuppyVoice(1.25f, 0.38f);
        v.Whine(0f, 0.55f, 0.9f, 800f, 1000f, 1250f);
        v.Yip(0.65f, 1200f, 0.6f, 0.1f);
        v.Whine(0.85f, 0.35f, 0.5f, 1100f, 1300f);
        return v.ToClip(name);
    }

    /// <summary>Bouncing about: a yip with each hop, each a little higher.</summary>
    public static AudioClip XiuXianBengTiao(string name)
    {
        var v = new PuppyVoice(1.2f, 0.38f);
        for (var i = 0; i < 3; i++)
        {
            v.Yip(0.02f + i * 0.35f, 950f + i * 120f, 0.75f);
            v.Paw(0.2f + i * 0.35f, 0.7f, 140f);
        }
        return v.ToClip(name);
    }

    /// <summary>A polite bow: two small "arf"s and a pleased whine.</summary>
    public static AudioClip ZuoYi(string name)
    {
        var v = new PuppyVoice(1.1f, 0.4f);
        v.Bark(0f, 560f, 0.7f, 0.17f);
        v.Bark(0.3f, 640f, 0.8f, 0.19f);
        v.Whine(0.65f, 0.38f, 0.4f, 900f, 1050f, 950f);
        return v.ToClip(name);
    }

    /// <summary>Spinning round after its tail: quick paws and rising yips, then a pant.</summary>
    public static AudioClip XiuXianZhuanQuan(string name)
    {
        var v = new PuppyVoice(1.6f, 0.38f);
        for (var i = 0; i < 12; i++) v.Paw(0.05f + i * 0.09f, 0.35f, i % 2 == 0 ? 150f : 170f);
        for (var i = 0; i < 4; i++) v.Yip(0.02f + i * 0.3f, 850f * Pitch.Semitones(2 * i), 0.7f);
        v.Pant(1.2f, 2, 0.18f, 0.5f);
        return v.ToClip(name);
    }

    /// <summary>Swaying to itself: a hummed three-note tune.</summary>
    public static AudioClip XiuXianYaoBai(string name)
    {
        var v = new PuppyVoice(1.4f, 0.34f);
        v.Hum(0f, 0.38f, 600f, 680f, 0.7f);
        v.Hum(0.42f, 0.38f, 680f, 600f, 0.7f);
        v.Hum(0.84f, 0.5f, 600f, 760f, 0.75f);
        return v.ToClip(name);
    }

    /// <summary>Acting sweet again: a chatty "woo-woo".</summary>
    public static AudioClip MaiMeng2(string name)
    {
        var v = new PuppyVoice(1f, 0.38f);
        v.Howl(0f, 0.35f, 0.8f, 620f, 800f, 700f);
        v.Howl(0.38f, 0.55f, 0.9f, 700f, 950f, 820f, 760f);
        return v.ToClip(name);
    }

    /// <summary>Waving a paw hello: "arf!", a bright yip, a pant.</summary>
    public static AudioClip ZhaoShou(string name)
    {
        var v = new PuppyVoice(0.95f, 0.4f);
        v.Bark(0f, 650f, 0.7f, 0.16f);
        v.Yip(0.25f, 1150f, 0.8f, 0.14f);
        v.Pant(0.5f, 2, 0.2f, 0.4f);
        return v.ToClip(name);
    }

    /// <summary>Up on its hind legs: eager panting, two yips and a hopeful whine.</summary>
    public static AudioClip ZhanLiHuDong(string name)
    {
        var v = new PuppyVoice(1.4f, 0.38f);
        v.Pant(0.02f, 4, 0.16f, 0.6f);
        v.Yip(0.66f, 1050f, 0.8f);
        v.Yip(0.86f, 1180f, 0.7f);
        v.Whine(1.05f, 0.32f, 0.4f, 1200f, 1000f);
        return v.ToClip(name);
    }

    /// <summary>Running: hard panting over the gallop of four paws. Loops seamlessly.</summary>
    public static AudioClip PaoBu(string name)
    {
        var v = PuppyVoice.Loop(2f, 0.36f);
        v.Pant(0.01f, 8, 0.25f, 0.6f);
        for (var stride = 0; stride < 4; stride++)
            foreach (var (at, hz) in new[] { (0.03f, 150f), (0.1f, 165f), (0.25f, 140f), (0.32f, 155f) })
                v.Paw(stride * 0.5f + at, 0.55f, hz);
        return v.ToClip(name);
    }

    /// <summary>Trotting: pit-pat paws and light breathing. Loops seamlessly.</summary>
    public static AudioClip ZouLu(string name)
    {
        var v = PuppyVoice.Loop(2f, 0.42f);
        for (var i = 0; i < 8; i++) v.Paw(0.02f + i * 0.25f, i % 2 == 0 ? 0.8f : 0.6f, i % 2 == 0 ? 170f : 150f);
        v.Air(0.3f, 0.45f, 0.25f, 500f, 2500f, attack: 0.1f);
        v.Air(1.3f, 0.45f, 0.25f, 500f, 2500f, attack: 0.1f);
        return v.ToClip(name);
    }

    /// <summary>Its left paw touched: "mm?" and a yip.</summary>
    public static AudioClip DianJiZhuaZi_L(string name)
    {
        var v = new PuppyVoice(0.75f, 0.38f);
        v.Hum(0f, 0.26f, 650f, 850f, 0.6f);
        v.Yip(0.32f, 1000f, 0.8f, 0.13f);
        return v.ToClip(name);
    }

    /// <summary>Its right paw touched: a yip and a friendly "arf".</summary>
    public static AudioClip DianJiZhuaZI_R(string name)
    {
        var v = new PuppyVoice(0.7f, 0.38f);
        v.Yip(0f, 1100f, 0.7f, 0.1f);
        v.Bark(0.22f, 620f, 0.6f, 0.16f);
        return v.ToClip(name);
    }

    /// <summary>Patted on the head: two happy yips and a wriggling whine.</summary>
    public static AudioClip DianTouBu(string name)
    {
        var v = new PuppyVoice(0.8f, 0.4f);
        v.Yip(0f, 1000f, 0.9f, 0.12f);
        v.Yip(0.16f, 1200f, 1f, 0.14f);
        v.Whine(0.38f, 0.36f, 0.4f, 1150f, 1350f, 1200f);
        return v.ToClip(name);
    }

    /// <summary>Its tail touched: a surprised yip, a playful "rrr", another yip.</summary>
    public static AudioClip DianWeiBa(string name)
    {
        var v = new PuppyVoice(0.9f, 0.4f);
        v.Yip(0f, 1400f, 0.9f, 0.1f);
        v.Grumble(0.22f, 0.45f, 230f, 0.7f);
        v.Yip(0.72f, 1100f, 0.5f, 0.1f);
        return v.ToClip(name);
    }

    /// <summary>Tickled on the body: giggly pants and a squeak.</summary>
    public static AudioClip DianShenTi(string name)
    {
        var v = new PuppyVoice(1f, 0.38f);
        v.Pant(0.02f, 4, 0.12f, 0.6f);
        v.Whine(0.5f, 0.3f, 0.6f, 1300f, 1600f, 1400f);
        v.Yip(0.84f, 1250f, 0.5f, 0.09f);
        return v.ToClip(name);
    }

    /// <summary>Tired: a big yawn ending in a squeak, and a sleepy sigh.</summary>
    public static AudioClip XiangShuiJiao(string name)
    {
        var v = new PuppyVoice(2f, 0.36f);
        v.Yawn(0f, 1.6f, 700f, 0.9f);
        v.Sigh(1.45f, 0.5f, 0.4f);
        return v.ToClip(name);
    }

    /// <summary>Hungry: a plaintive whine, rising and sinking, and a lick of the lips.</summary>
    public static AudioClip Ele(string name)
    {
        var v = new PuppyVoice(1.8f, 0.36f);
        v.Whine(0f, 0.7f, 0.9f, 900f, 1150f, 1000f, 820f);
        v.Whine(0.85f, 0.75f, 0.8f, 850f, 1050f, 760f);
        v.Lap(1.7f, 0.3f);
        return v.ToClip(name);
    }

    /// <summary>Eating: crunching bites, then lapping up the rest, and a pleased "mm".</summary>
    public static AudioClip ChiDongXi(string name)
    {
        var v = new PuppyVoice(4.2f, 0.38f);
        v.Sniff(0.02f, 2, 0.4f);
        float[] bites = { 0.25f, 0.52f, 0.76f, 1.08f, 1.32f, 1.62f, 1.86f };
        for (var i = 0; i < bites.Length; i++) v.Chomp(bites[i], i % 2 == 0 ? 0.9f : 0.75f);
        for (var time = 2.15f; time < 3.6f; time += 0.21f) v.Lap(time, 0.7f);
        v.Hum(3.7f, 0.4f, 560f, 640f, 0.4f);
        return v.ToClip(name);
    }

    /// <summary>Full: licking its chops, a satisfied sigh, a small happy yip.</summary>
    public static AudioClip ChiBaoLe(string name)
    {
        var v = new PuppyVoice(1.4f, 0.34f);
        v.Lap(0.01f, 0.6f);
        v.Lap(0.18f, 0.5f);
        v.Sigh(0.35f, 0.7f, 0.7f, 360f);
        v.Yip(1.2f, 950f, 0.45f, 0.11f);
        return v.ToClip(name);
    }

    /// <summary>In the bath: splashing with happy yips.</summary>
    public static AudioClip XiZao(string name)
    {
        var v = new PuppyVoice(2f, 0.38f);
        Splash(v, 0f, 0.8f, 301);
        v.Yip(0.25f, 1050f, 0.8f);
        Splash(v, 0.6f, 0.7f, 302);
        v.Yip(0.95f, 1200f, 0.8f);
        Splash(v, 1.2f, 0.6f, 303);
        v.Pant(1.45f, 2, 0.22f, 0.4f);
        return v.ToClip(name);
    }

    /// <summary>The bath over: an "ahh" of relief, a flap of the ears, a yip.</summary>
    public static AudioClip XiWanZao(string name)
    {
        var v = new PuppyVoice(1.3f, 0.36f);
        v.Sigh(0f, 0.7f, 0.8f, 440f);
        v.EarFlap(0.65f, 0.35f, 0.6f);
        v.Yip(1.05f, 1150f, 0.6f);
        return v.ToClip(name);
    }

    /// <summary>Needing the toilet: anxious whimpers and shifting paws.</summary>
    public static AudioClip XiangShangWC1(string name)
    {
        var v = new PuppyVoice(1.5f, 0.36f);
        v.Whimper(0f, 1000f, 0.8f);
        v.Whimper(0.3f, 1080f, 0.8f);
        v.Whimper(0.62f, 980f, 0.7f);
        v.Paw(0.9f, 0.4f);
        v.Paw(1.05f, 0.4f, 140f);
        v.Whine(1.1f, 0.36f, 0.5f, 1050f, 900f);
        return v.ToClip(name);
    }

    /// <summary>Low in spirits: a long sigh and a wistful "play with me?".</summary>
    public static AudioClip XinQing(string name)
    {
        var v = new PuppyVoice(1.6f, 0.3f);
        v.Sigh(0f, 0.8f, 0.8f, 340f);
        v.Whine(0.8f, 0.72f, 0.6f, 700f, 640f, 800f);
        return v.ToClip(name);
    }

    /// <summary>Happy: two barks, excited panting, a yip.</summary>
    public static AudioClip KaiXin(string name)
    {
        var v = new PuppyVoice(1.4f, 0.42f);
        v.Bark(0f, 600f, 0.8f, 0.17f);
        v.Bark(0.24f, 680f, 0.9f, 0.17f);
        v.Pant(0.5f, 4, 0.15f, 0.5f);
        v.Yip(1.15f, 1200f, 0.6f);
        return v.ToClip(name);
    }

    /// <summary>Batting the ball: a "hup" and two eager yips.</summary>
    public static AudioClip PaiQiu(string name)
    {
        var v = new PuppyVoice(0.8f, 0.38f);
        v.Grunt(0f, 480f, 0.6f, 0.12f);
        v.Yip(0.25f, 1150f, 0.8f, 0.12f);
        v.Yip(0.45f, 1300f, 0.6f, 0.1f);
        return v.ToClip(name);
    }

    /// <summary>Shaking off the water: flapping ears and flung droplets, then a snort.</summary>
    public static AudioClip ShuaiShui(string name)
    {
        var v = new PuppyVoice(1.3f, 0.38f);
        v.EarFlap(0f, 0.9f, 0.9f, 17f);
        var random = new Noise(304);
        for (var i = 0; i < 16; i++)
            Voices.Droplet(v.Track, 0.2f + 0.9f * random.Unit(), 700f + 1300f * random.Unit(), 0.15f + 0.15f * random.Unit());
        v.Air(1f, 0.12f, 0.4f, 1500f, 6000f, attack: 0.008f);
        return v.ToClip(name);
    }

    /// <summary>Levelling up: three rising barks and a proud "arooo!".</summary>
    public static AudioClip ShengJi(string name)
    {
        var v = new PuppyVoice(1.8f, 0.42f);
        for (var i = 0; i < 3; i++) v.Bark(i * 0.22f, 620f * Pitch.Semitones(2 * i), 0.8f + 0.05f * i, 0.16f);
        v.Howl(0.7f, 1f, 0.9f, 700f, 1000f, 1100f, 1050f, 950f);
        return v.ToClip(name);
    }

    /// <summary>A lazy stretch: a low "mmm" of effort into a deep yawn.</summary>
    public static AudioClip ShenLanYao(string name)
    {
        var v = new PuppyVoice(1.8f, 0.36f);
        v.Hum(0f, 0.5f, 450f, 520f, 0.6f);
        v.Yawn(0.4f, 1.3f, 560f, 0.8f);
        return v.ToClip(name);
    }

    /// <summary>Its left ear touched: the ear flaps, "hm?".</summary>
    public static AudioClip DianErDuo_L(string name)
    {
        var v = new PuppyVoice(0.7f, 0.36f);
        v.EarFlap(0f, 0.25f, 0.7f, 18f);
        v.Hum(0.25f, 0.36f, 700f, 950f, 0.7f);
        return v.ToClip(name);
    }

    /// <summary>Its right ear touched: a flap, a yip, a settling "mm".</summary>
    public static AudioClip DianErDuo_R(string name)
    {
        var v = new PuppyVoice(0.7f, 0.36f);
        v.EarFlap(0f, 0.2f, 0.7f, 20f);
        v.Yip(0.2f, 1050f, 0.6f, 0.1f);
        v.Hum(0.38f, 0.28f, 850f, 780f, 0.45f);
        return v.ToClip(name);
    }

    /// <summary>Its whiskers touched: a twitch of sniffs, then a sneeze and a shake.</summary>
    public static AudioClip DianHuXu(string name)
    {
        var v = new PuppyVoice(0.8f, 0.44f);
        v.Sniff(0f, 2, 0.4f, 0.06f);
        v.Sneeze(0.15f, 0.55f);
        v.EarFlap(0.5f, 0.25f, 0.4f, 19f);
        return v.ToClip(name);
    }

    /// <summary>Near its eye: a flinching "eep" and a huff.</summary>
    public static AudioClip DianYanJing(string name)
    {
        var v = new PuppyVoice(0.55f, 0.36f);
        v.Whimper(0f, 1300f, 0.8f, 0.18f);
        v.Air(0.24f, 0.25f, 0.3f, 300f, 1500f);
        return v.ToClip(name);
    }

    /// <summary>Very sleepy: a mumble, a long yawn, a heavy sigh.</summary>
    public static AudioClip KunLe2(string name)
    {
        var v = new PuppyVoice(2.4f, 0.36f);
        v.Hum(0f, 0.3f, 520f, 480f, 0.4f);
        v.Yawn(0.25f, 1.6f, 600f, 0.9f);
        v.Sigh(1.75f, 0.6f, 0.5f, 330f);
        return v.ToClip(name);
    }

    /// <summary>Hungry again: a rumbling tummy and whimpers.</summary>
    public static AudioClip ELe2(string name)
    {
        var v = new PuppyVoice(1.95f, 0.36f);
        v.Air(0f, 0.7f, 0.8f, 60f, 400f, attack: 0.15f, flutter: 9f);
        v.Whimper(0.72f, 950f, 0.8f);
        v.Whimper(1.02f, 1000f, 0.7f);
        v.Whine(1.32f, 0.58f, 0.6f, 950f, 780f);
        return v.ToClip(name);
    }

    /// <summary>Needing the toilet badly: pacing paws and urgent whimpers.</summary>
    public static AudioClip XiangShangWC2(string name)
    {
        var v = new PuppyVoice(1.6f, 0.38f);
        for (var i = 0; i < 4; i++) v.Paw(0.02f + i * 0.2f, 0.4f, i % 2 == 0 ? 150f : 135f);
        v.Whimper(0.1f, 1150f, 0.8f, 0.2f);
        v.Whimper(0.35f, 1250f, 0.85f, 0.2f);
        v.Whimper(0.6f, 1200f, 0.8f);
        v.Whine(0.9f, 0.65f, 0.7f, 1200f, 1400f, 1100f);
        return v.ToClip(name);
    }

    /// <summary>Dirty and itchy: a snort, a scratch, a grumbling whine.</summary>
    public static AudioClip XiangXiZao(string name)
    {
        var v = new PuppyVoice(1.6f, 0.3f);
        v.Air(0f, 0.12f, 0.8f, 800f, 4000f, attack: 0.008f);
        v.Scratch(0.2f, 0.6f, 0.5f, rate: 9f, low: 1500f);
        v.Whine(0.95f, 0.6f, 0.7f, 800f, 700f, 880f);
        return v.ToClip(name);
    }

    /// <summary>Wanting to play: insistent barks and a play-bow pant.</summary>
    public static AudioClip XiangWanShua(string name)
    {
        var v = new PuppyVoice(1.35f, 0.42f);
        v.Bark(0f, 640f, 0.85f);
        v.Bark(0.28f, 640f, 0.85f);
        v.Pant(0.55f, 3, 0.15f, 0.5f);
        v.Bark(1.05f, 720f, 0.9f, 0.22f);
        return v.ToClip(name);
    }

    /// <summary>Playing in the bath: splashes, yips, bubbles and a gleeful whine.</summary>
    public static AudioClip XiZaoHuDong(string name)
    {
        var v = new PuppyVoice(1.7f, 0.38f);
        Splash(v, 0f, 0.8f, 305);
        v.Yip(0.2f, 1150f, 0.8f);
        Splash(v, 0.45f, 0.7f, 306);
        v.Yip(0.6f, 1300f, 0.8f);
        v.Whine(1f, 0.45f, 0.5f, 1200f, 1450f, 1300f);
        Splash(v, 1.2f, 0.5f, 307);
        return v.ToClip(name);
    }

    /// <summary>The toy plane: a rising "wheee", yips and a pant.</summary>
    public static AudioClip FeiJi(string name)
    {
        var v = new PuppyVoice(1.75f, 0.38f);
        v.Whine(0f, 0.8f, 0.9f, 700f, 1100f, 1500f);
        v.Yip(0.85f, 1300f, 0.7f);
        v.Yip(1.05f, 1400f, 0.7f);
        v.Pant(1.3f, 2, 0.2f, 0.4f);
        return v.ToClip(name);
    }

    /// <summary>Up onto the sofa: "hup", a soft landing in the cushions, a sigh.</summary>
    public static AudioClip ShangShaFa(string name)
    {
        var v = new PuppyVoice(1.1f, 0.36f);
        v.Grunt(0f, 440f, 0.8f);
        Voices.Thump(v.Track, 0.25f, 0.5f, 110f);
        v.Paw(0.36f, 0.3f, 110f);
        v.Sigh(0.45f, 0.6f, 0.6f);
        return v.ToClip(name);
    }

    /// <summary>Napping on the sofa: a light, quick little snore. Loops seamlessly.</summary>
    public static AudioClip ShaFaXiuXi(string name)
    {
        var v = PuppyVoice.Loop(3.2f, 0.26f);
        v.Snore(0.02f, 3f, 0.8f, flutter: 36f, whistleHz: 1500f);
        return v.ToClip(name);
    }

    /// <summary>Down off the sofa: "hup", a bump, two steps and a shake of the head.</summary>
    public static AudioClip XiaShaFa(string name)
    {
        var v = new PuppyVoice(1f, 0.36f);
        v.Grunt(0f, 470f, 0.7f, 0.12f);
        Voices.Thump(v.Track, 0.2f, 0.6f, 130f);
        v.Paw(0.3f, 0.5f);
        v.Paw(0.42f, 0.5f, 145f);
        v.EarFlap(0.55f, 0.32f, 0.5f);
        return v.ToClip(name);
    }

    /// <summary>Resting in the bedroom: a long sigh, a smack of the lips, a sleepy mumble.</summary>
    public static AudioClip WoShiXiuXi(string name)
    {
        var v = new PuppyVoice(1.75f, 0.34f);
        v.Sigh(0f, 0.9f, 0.8f, 330f);
        v.Lap(1f, 0.3f);
        v.Hum(1.2f, 0.5f, 480f, 420f, 0.4f);
        return v.ToClip(name);
    }

    /// <summary>On the toilet: two straining "hnnng"s with a breath between.</summary>
    public static AudioClip ShangWC(string name)
    {
        var v = new PuppyVoice(2.1f, 0.34f);
        v.Hum(0f, 0.6f, 380f, 430f, 0.8f);
        v.Air(0.65f, 0.22f, 0.4f, 300f, 1800f, attack: 0.03f);
        v.Hum(0.95f, 0.75f, 400f, 470f, 0.85f);
        v.Whimper(1.8f, 900f, 0.35f, 0.2f);
        return v.ToClip(name);
    }

    /// <summary>Done: a relieved "haaah", a yip, and the paws kicking back at the floor.</summary>
    public static AudioClip ShangWanWC(string name)
    {
        var v = new PuppyVoice(1.7f, 0.36f);
        v.Sigh(0f, 0.8f, 0.9f, 420f);
        v.Yip(0.85f, 1100f, 0.7f);
        v.Scratch(1.05f, 0.55f, 0.5f, rate: 6f, low: 700f);
        return v.ToClip(name);
    }

    /// <summary>The cardboard box: sniffing, rustling inside it, a bark and a yip.</summary>
    public static AudioClip ZhiXiang(string name)
    {
        var v = new PuppyVoice(1.6f, 0.38f);
        v.Sniff(0.02f, 3, 0.6f);
        v.Scratch(0.3f, 0.6f, 0.4f, rate: 10f, low: 2500f);
        v.Bark(1f, 600f, 0.7f, 0.16f);
        v.Yip(1.3f, 1100f, 0.7f);
        return v.ToClip(name);
    }

    /// <summary>First bounce on the trampoline: a boing and a "hup".</summary>
    public static AudioClip BengChuang1(string name)
    {
        var v = new PuppyVoice(0.85f, 0.36f);
        Spring(v, 0f, 130f, 0.7f);
        v.Grunt(0.15f, 500f, 0.6f, 0.12f);
        return v.ToClip(name);
    }

    public static AudioClip BengChuang2(string name)
    {
        var v = new PuppyVoice(0.9f, 0.38f);
        Spring(v, 0f, 140f, 0.75f);
        v.Yip(0.18f, 1000f, 0.8f);
        return v.ToClip(name);
    }

    public static AudioClip BengChuang3(string name)
    {
        var v = new PuppyVoice(0.95f, 0.38f);
        Spring(v, 0f, 150f, 0.8f);
        v.Yip(0.18f, 1100f, 0.8f);
        v.Yip(0.36f, 1250f, 0.8f);
        return v.ToClip(name);
    }

    /// <summary>Higher: a boing and a rising "wheee".</summary>
    public static AudioClip BengChuang4(string name)
    {
        var v = new PuppyVoice(1.15f, 0.4f);
        Spring(v, 0f, 160f, 0.85f);
        v.Whine(0.15f, 0.75f, 0.9f, 800f, 1300f, 1550f);
        return v.ToClip(name);
    }

    /// <summary>Highest: a big boing, a yip and a delighted "awoo!".</summary>
    public static AudioClip BengChuang5(string name)
    {
        var v = new PuppyVoice(1.35f, 0.34f);
        Spring(v, 0f, 170f, 0.9f);
        v.Yip(0.15f, 1200f, 0.7f);
        v.Howl(0.35f, 0.9f, 0.9f, 700f, 1050f, 1150f, 1000f);
        return v.ToClip(name);
    }

    /// <summary>Pawing at the screen: claws tapping on glass, then a curious whine.</summary>
    public static AudioClip PaPingMu(string name)
    {
        var v = new PuppyVoice(1.35f, 0.36f);
        for (var i = 0; i < 4; i++) Voices.Tick(v.Track, 0.02f + i * 0.17f, i % 2 == 0 ? 2300f : 2100f, 0.6f);
        v.Whine(0.75f, 0.55f, 0.7f, 900f, 1100f, 1000f);
        return v.ToClip(name);
    }

    /// <summary>Scratching at the door to be let out, whining between.</summary>
    public static AudioClip BaMen(string name)
    {
        var v = new PuppyVoice(2.25f, 0.36f);
        v.Scratch(0f, 0.9f, 0.7f, rate: 7f, low: 1600f);
        v.Whine(0.9f, 0.6f, 0.8f, 950f, 1150f, 1050f);
        v.Scratch(1.45f, 0.5f, 0.6f, rate: 8f, low: 1700f);
        v.Whimper(1.95f, 1100f, 0.6f, 0.25f);
        return v.ToClip(name);
    }

    /// <summary>The bone: gnawing with a contented rumble, then a happy "mm".</summary>
    public static AudioClip GuTou(string name)
    {
        var v = new PuppyVoice(1.95f, 0.36f);
        foreach (var time in new[] { 0.02f, 0.34f, 0.6f, 0.95f, 1.2f }) v.Chomp(time, 0.6f);
        v.Grumble(0.4f, 0.5f, 200f, 0.45f);
        v.Hum(1.5f, 0.4f, 600f, 700f, 0.5f);
        return v.ToClip(name);
    }

    /// <summary>The skateboard: wheels rumbling, panting, a yip and a "whoa".</summary>
    public static AudioClip HuaBanChe(string name)
    {
        var v = new PuppyVoice(1.65f, 0.38f);
        v.Air(0f, 1.4f, 0.35f, 60f, 500f, attack: 0.2f, release: 0.4f, flutter: 12f);
        v.Pant(0.2f, 3, 0.2f, 0.4f);
        v.Yip(0.85f, 1150f, 0.8f);
        v.Whine(1.05f, 0.5f, 0.7f, 900f, 1300f, 1200f);
        return v.ToClip(name);
    }

    /// <summary>The frisbee: panting run, a jump, the muffled catch, a proud "mm!".</summary>
    public static AudioClip JieFeiPan(string name)
    {
        var v = new PuppyVoice(1.5f, 0.36f);
        v.Pant(0.02f, 3, 0.15f, 0.6f);
        v.Grunt(0.5f, 520f, 0.8f);
        Voices.Thump(v.Track, 0.75f, 0.3f, 200f);
        v.Hum(0.75f, 0.2f, 500f, 440f, 0.8f);
        v.Hum(1.05f, 0.4f, 650f, 800f, 0.6f);
        return v.ToClip(name);
    }

    /// <summary>The ball of yarn: playful growls, batting paws, yips.</summary>
    public static AudioClip WanMaoXianQiu(string name)
    {
        var v = new PuppyVoice(1.6f, 0.38f);
        v.Grumble(0f, 0.45f, 240f, 0.7f);
        v.Paw(0.5f, 0.5f);
        v.Paw(0.65f, 0.45f, 170f);
        v.Yip(0.8f, 1200f, 0.7f);
        v.Grumble(1f, 0.35f, 260f, 0.5f);
        v.Yip(1.45f, 1300f, 0.6f, 0.1f);
        return v.ToClip(name);
    }

    /// <summary>The flower pot: sniffing the flowers, an "ooh?", a yip.</summary>
    public static AudioClip HuaPen(string name)
    {
        var v = new PuppyVoice(1.4f, 0.36f);
        v.Sniff(0.02f, 4, 0.7f);
        v.Hum(0.45f, 0.4f, 650f, 900f, 0.7f);
        v.Yip(0.95f, 1100f, 0.7f);
        v.Sniff(1.2f, 2, 0.4f);
        return v.ToClip(name);
    }

    /// <summary>Watching the television: a head-tilted "hm?", then another, higher.</summary>
    public static AudioClip TV(string name)
    {
        var v = new PuppyVoice(1f, 0.36f);
        v.Hum(0f, 0.3f, 650f, 900f, 0.8f);
        v.EarFlap(0.33f, 0.16f, 0.3f, 20f);
        v.Hum(0.55f, 0.38f, 780f, 1080f, 0.85f);
        return v.ToClip(name);
    }

    /// <summary>The juicer: eager little whimpers, licking its lips, a yip, a pant.</summary>
    public static AudioClip GuoZhiJi(string name)
    {
        var v = new PuppyVoice(1.5f, 0.36f);
        v.Whimper(0f, 1100f, 0.6f, 0.18f);
        v.Whimper(0.2f, 1200f, 0.65f, 0.18f);
        v.Lap(0.45f, 0.5f);
        v.Lap(0.6f, 0.5f);
        v.Yip(0.85f, 1150f, 0.8f);
        v.Pant(1.05f, 2, 0.2f, 0.4f);
        return v.ToClip(name);
    }

    /// <summary>Waiting by the microwave: sniffing, then a long curious whine.</summary>
    public static AudioClip WeiBoLu(string name)
    {
        var v = new PuppyVoice(1.9f, 0.36f);
        v.Sniff(0.02f, 3, 0.6f);
        v.Whine(0.35f, 0.9f, 0.8f, 750f, 900f, 1050f, 1000f);
        v.Whine(1.35f, 0.5f, 0.55f, 950f, 1150f);
        return v.ToClip(name);
    }

    /// <summary>The fridge opens: excited yips, panting, a wriggling whine.</summary>
    public static AudioClip DianBingXiang(string name)
    {
        var v = new PuppyVoice(1.55f, 0.38f);
        v.Yip(0f, 1100f, 0.8f);
        v.Yip(0.16f, 1250f, 0.85f);
        v.Pant(0.4f, 3, 0.16f, 0.6f);
        v.Whine(0.95f, 0.55f, 0.7f, 1150f, 1400f, 1300f, 1450f);
        return v.ToClip(name);
    }

    /// <summary>Drinking at the tap: quick laps over a trickle, then a snort and a shake.</summary>
    public static AudioClip ShuiLongTou_WC(string name)
    {
        var v = new PuppyVoice(1.9f, 0.36f);
        v.Air(0f, 1.5f, 0.25f, 800f, 4000f, attack: 0.1f);
        for (var time = 0.05f; time < 1.4f; time += 0.14f) v.Lap(time, 0.7f);
        v.Air(1.5f, 0.12f, 0.5f, 1200f, 5000f, attack: 0.008f);
        v.EarFlap(1.62f, 0.25f, 0.4f, 19f);
        return v.ToClip(name);
    }

    /// <summary>Onto the swing: a "wheee" up, and a "whooo" back down.</summary>
    public static AudioClip DangQiuQian(string name)
    {
        var v = new PuppyVoice(1.5f, 0.38f);
        v.Whine(0f, 0.65f, 0.8f, 700f, 1000f, 1300f);
        v.Whine(0.7f, 0.75f, 0.7f, 1300f, 1000f, 800f, 1100f);
        return v.ToClip(name);
    }

    /// <summary>Swinging: a whee up and a whoo down through the rush of air. Loops seamlessly.</summary>
    public static AudioClip DangQiuQianLoop(string name)
    {
        var v = PuppyVoice.Loop(2.4f, 0.36f);
        Voices.Swish(v.Track, 0.02f, 1.1f, 0.25f, 400f, 1500f, 308);
        v.Whine(0.05f, 0.9f, 0.8f, 750f, 1150f, 1400f, 1200f);
        Voices.Swish(v.Track, 1.22f, 1.1f, 0.2f, 1500f, 400f, 309);
        v.Whine(1.25f, 0.9f, 0.7f, 1200f, 900f, 750f, 850f);
        return v.ToClip(name);
    }

    /// <summary>Wrestling the pillow: play-growls, whumps and muffled huffs.</summary>
    public static AudioClip WanZhenTou(string name)
    {
        var v = new PuppyVoice(1.6f, 0.38f);
        v.Grumble(0f, 0.4f, 230f, 0.7f);
        Voices.Thump(v.Track, 0.45f, 0.6f, 90f);
        v.Air(0.45f, 0.15f, 0.4f, 150f, 900f, attack: 0.008f);
        v.Air(0.7f, 0.1f, 0.5f, 300f, 1500f, attack: 0.008f);
        v.Grumble(0.85f, 0.35f, 250f, 0.6f);
        Voices.Thump(v.Track, 1.25f, 0.5f, 95f);
        v.Yip(1.42f, 1150f, 0.5f, 0.1f);
        return v.ToClip(name);
    }

    /// <summary>Chasing its tail on the bed: rising yips, scrabbling paws, a growl, a yip.</summary>
    public static AudioClip WanWeiBa(string name)
    {
        var v = new PuppyVoice(1.5f, 0.38f);
        for (var i = 0; i < 3; i++) v.Yip(i * 0.22f, 1050f + 100f * i, 0.7f + 0.03f * i, 0.1f);
        for (var i = 0; i < 9; i++) v.Paw(0.1f + i * 0.09f, 0.3f, 100f);
        v.Grumble(0.75f, 0.4f, 270f, 0.6f);
        v.Yip(1.3f, 1350f, 0.7f);
        return v.ToClip(name);
    }

    /// <summary>Digging at the sofa: claws in the fabric and a playful growl.</summary>
    public static AudioClip NaoShaFa(string name)
    {
        var v = new PuppyVoice(1.9f, 0.36f);
        v.Scratch(0f, 0.8f, 0.8f, rate: 8f, low: 900f);
        v.Grumble(0.85f, 0.4f, 220f, 0.6f);
        v.Scratch(1.2f, 0.5f, 0.7f, rate: 9f, low: 1000f);
        v.Yip(1.72f, 1200f, 0.6f, 0.12f);
        return v.ToClip(name);
    }

    /// <summary>The toy train: the dog copies its whistle, "woo-woooo", and yips.</summary>
    public static AudioClip XiaoHuoChe(string name)
    {
        var v = new PuppyVoice(1.75f, 0.38f);
        v.Howl(0f, 0.5f, 0.8f, 900f, 950f, 900f);
        v.Howl(0.55f, 0.75f, 0.9f, 950f, 1000f, 980f, 850f);
        v.Yip(1.45f, 1200f, 0.6f);
        return v.ToClip(name);
    }

    /// <summary>The seesaw: a yip going up, a "whoa" coming down, and again.</summary>
    public static AudioClip QiaoQiaoBan(string name)
    {
        var v = new PuppyVoice(1.65f, 0.38f);
        v.Yip(0.02f, 1300f, 0.8f);
        Voices.Thump(v.Track, 0.35f, 0.5f, 120f);
        v.Whine(0.45f, 0.35f, 0.7f, 1000f, 750f);
        Voices.Thump(v.Track, 0.85f, 0.5f, 125f);
        v.Yip(0.95f, 1300f, 0.8f);
        v.Whine(1.15f, 0.45f, 0.6f, 1100f, 800f, 950f);
        return v.ToClip(name);
    }

    /// <summary>The robot vacuum: a wary "rrr" and brave little woofs at it.</summary>
    public static AudioClip SaoDiChe(string name)
    {
        var v = new PuppyVoice(1.65f, 0.42f);
        v.Grumble(0f, 0.35f, 210f, 0.6f);
        v.Bark(0.4f, 560f, 0.9f);
        v.Bark(0.7f, 560f, 0.9f);
        v.Grumble(1f, 0.3f, 220f, 0.5f);
        v.Bark(1.4f, 600f, 0.85f);
        return v.ToClip(name);
    }

    /// <summary>Climbing into bed: "hup", the mattress, a sigh, a sleepy mumble.</summary>
    public static AudioClip ShangChuang(string name)
    {
        var v = new PuppyVoice(1.7f, 0.34f);
        v.Grunt(0f, 460f, 0.8f);
        Voices.Thump(v.Track, 0.22f, 0.5f, 100f);
        v.Paw(0.35f, 0.3f, 100f);
        v.Sigh(0.55f, 0.7f, 0.7f);
        v.Hum(1.3f, 0.35f, 520f, 460f, 0.4f);
        return v.ToClip(name);
    }

    /// <summary>Waking up rested: a short squeaky yawn, a shake of the ears, a lick.</summary>
    public static AudioClip ShuiXing(string name)
    {
        var v = new PuppyVoice(1.7f, 0.36f);
        v.Yawn(0f, 1.1f, 650f, 0.85f);
        v.EarFlap(1.15f, 0.4f, 0.6f);
        v.Lap(1.6f, 0.3f);
        return v.ToClip(name);
    }

    /// <summary>Woken too soon: a sleepy grumble, a sigh, a small complaint.</summary>
    public static AudioClip MeiShuiXing(string name)
    {
        var v = new PuppyVoice(1.6f, 0.34f);
        v.Grumble(0f, 0.5f, 190f, 0.6f);
        v.Sigh(0.5f, 0.8f, 0.7f, 300f);
        v.Whimper(1.3f, 800f, 0.4f, 0.25f);
        return v.ToClip(name);
    }

    /// <summary>Asleep in bed: a slow, deep snore. Loops seamlessly.</summary>
    public static AudioClip ShuiJiao(string name)
    {
        var v = PuppyVoice.Loop(3.8f, 0.3f);
        v.Snore(0.02f, 3.6f, 0.9f, flutter: 26f, whistleHz: 1200f);
        return v.ToClip(name);
    }

    /// <summary>Dancing: a happy "a-roo" song up the major chord.</summary>
    public static AudioClip dances1(string name)
    {
        var v = new PuppyVoice(3.6f, 0.4f);
        Sing(v, 0f, 0.26f, 0.9f,
            ("C5", 1), ("E5", 1), ("G5", 2), ("E5", 1), ("G5", 1), ("A5", 2), ("G5", 1), ("E5", 1), ("C6", 3));
        return v.ToClip(name);
    }

    /// <summary>Dancing: a quicker "woo-woo" ditty ending in a yip.</summary>
    public static AudioClip dances2(string name)
    {
        var v = new PuppyVoice(3.4f, 0.4f);
        var end = Sing(v, 0f, 0.19f, 0.85f,
            ("G5", 1), ("G5", 1), ("A5", 1), ("G5", 1), ("E5", 2), ("D5", 1), ("E5", 1), ("G5", 2),
            ("C5", 2), ("E5", 1), ("D5", 1), ("C5", 2));
        v.Yip(end + 0.05f, Hz("C6") * 1.2f, 0.7f, 0.14f);
        return v.ToClip(name);
    }

    // Each note a scooped "a-roo", held for most of its beats; returns when the line ends.
    private static float Sing(PuppyVoice v, float start, float beat, float gain, params (string Note, float Beats)[] line)
    {
        var time = start;
        foreach (var (note, beats) in line)
        {
            var hz = Hz(note);
            v.Howl(time, beats * beat * 0.92f, gain, hz * Pitch.Semitones(-1.5f), hz, hz, hz * 0.97f);
            time += beats * beat;
        }
        return time;
    }

    // The trampoline's spring under the dog: a wobbling boing over a soft thump.
    private static void Spring(PuppyVoice v, float start, float hz, float gain)
    {
        var boing = Pitch.Slide(hz, hz * 2.2f, 0.12f).WithVibrato(9f, 1.2f);
        v.Track.Tone(start, 0.28f, Wave.Triangle, boing, new Envelope(0.008f, 0.25f, 0.3f, 0.2f), gain * 0.6f);
        Voices.Thump(v.Track, start, gain * 0.7f, 90f);
    }

    // Paws slapping bathwater: a swash and a couple of bubbles.
    private static void Splash(PuppyVoice v, float start, float gain, uint seed)
    {
        Voices.Swish(v.Track, start, 0.35f, gain, 500f, 2500f, seed);
        Voices.Pop(v.Track, start + 0.08f, 420f + seed % 5 * 40f, gain * 0.3f);
        Voices.Pop(v.Track, start + 0.2f, 600f + seed % 3 * 50f, gain * 0.25f);
    }
}
