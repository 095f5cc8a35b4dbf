using Pawhouse.Engine;
using N = Pawhouse.Animation_Event_Name;

namespace Pawhouse;

/// <summary>
/// The home puppy's animator graph: a clip for every dog state, the handler events that hand the dog
/// back to <see cref="AnimController"/>, and the moves the graph makes by itself. Idles end by asking
/// for the next idle; busy clips end by freeing the dog; both also fall back to the plain idle, so the
/// dog never stands frozen when a request is dropped. The worn clothes play a mirror of the graph.
/// <para>
/// Both graphs are built once per process and shared: clips and graphs never change once built, and
/// each animator keeps its own state and parameters.
/// </para>
/// </summary>
public static class DogAnimations
{
    /// <summary>The trampoline's gentle bounce between moves; it never hands the dog back.</summary>
    public const string BengChuangIdle = "game_dog_bengchuang_idle";

    // Blends into the plain idle, so a clip's last pose and the idle's first meet softly.
    private const float IntoIdle = 0.2f;
    // The trampoline and the ball game take their moves mid-pose.
    private const float IntoMove = 0.15f;
    // The swing slows from wherever it is in its arc.
    private const float OffTheSwing = 0.4f;

    private static readonly Lazy<Graph> Described = new(Describe);
    private static readonly Lazy<AnimatorController> Dog = new(() => Described.Value.Build("Dog", clip => clip));
    private static readonly Lazy<AnimatorController> Clothes = new(() => Described.Value.Build("Clothes", Untracked));

    /// <summary>The dog's graph; its default state is the plain idle.</summary>
    public static AnimatorController Controller() => Dog.Value;

    /// <summary>The worn clothes' graph: the dog's states, timing, events and moves without tracks, since the garments hang on the dog's pivots.</summary>
    public static AnimatorController ClothesController() => Clothes.Value;

    private static Graph Describe()
    {
        var g = new Graph();
        g.Idle(PuppyClips.CreateIdle(N.Wait_PuTongDaiJi, loop: false));
        g.Idle(IdleClips.BanDun());
        g.Idle(IdleClips.CengPiGu());
        g.Idle(PuppyClips.CreateMaiMeng());
        g.Idle(IdleClips.MaiMeng2());
        g.Idle(IdleClips.NaoYangYang());
        g.Idle(IdleClips.TuSheTou());
        g.Idle(IdleClips.ZhanLiHuDong());
        g.Idle(PuppyClips.CreateXiuXianBengTiao());
        g.Idle(PuppyClips.CreateYaoBai());
        g.Idle(PuppyClips.CreateZhuanQuan());
        g.Idle(IdleClips.ZhaoShou());
        g.Idle(IdleClips.ZhuanShenTianZhi());
        g.Idle(IdleClips.ZuoWenYouWen());
        g.Idle(IdleClips.ZuoYi());
        g.Idle(IdleClips.XiaYiTiao());

        g.Idle(MoodClips.XinQing());
        g.Idle(MoodClips.KaiXin());
        g.Idle(MoodClips.ELe());
        g.Idle(MoodClips.ELe2());
        g.Idle(MoodClips.FanKun());
        g.Idle(MoodClips.KunLe2());
        g.Idle(MoodClips.XiangShangWC());
        g.Idle(MoodClips.XiangShangCeSuo2());
        g.Idle(MoodClips.XiangXiZao());
        g.Idle(MoodClips.XiangWanShua());
        g.Add(MoodClips.HuanYing());
        g.Busy(MoodClips.ShengJi());
        g.Busy(MoodClips.BuXiangYao());

        foreach (var side in new[] { 1f, -1f })
        {
            g.Busy(TouchClips.ErDuo(side));
            g.Busy(TouchClips.DianZhuaZi(side));
        }
        g.Busy(TouchClips.DianTouBu());
        g.Busy(TouchClips.DianShenTi());
        g.Busy(TouchClips.YanJing());
        g.Busy(TouchClips.DianWeiBa());
        g.Busy(TouchClips.DianHuXu());

        g.Idle(BathClips.XiZao());
        g.Busy(BathClips.XiZaoHuDong());
        g.Busy(BathClips.XiWanZao());
        g.Busy(BathClips.ShuaiPaoPao());

        g.Then(ToiletClips.ShangCeSuo(), N.WC_Dog_ShangWanWC);
        g.Busy(ToiletClips.ShangWanCeSuo());
        g.Busy(ToiletClips.ShuiLongTou());
        g.Busy(ToiletClips.SaoDiChe());

        g.Busy(FoodClips.ChiDongXi(), then: N.Food_ChiBaoLe);
        g.Idle(FoodClips.ChiBaoLe());
        g.Busy(FoodClips.BingXiang());
        g.Busy(FoodClips.GuoZhiJi());
        g.Busy(FoodClips.WeiBoLu());

        g.Add(LivingClips.ShangShaFa());
        g.Add(LivingClips.ShaFaShuiJiao());
        g.Busy(LivingClips.XiaShaFa());
        g.Busy(LivingClips.BaPingMu());
        g.Busy(LivingClips.BaMen());
        g.Busy(LivingClips.NaoShaFa());
        g.Busy(LivingClips.DianJiHuaPen());
        g.Busy(LivingClips.TV());
        g.Music(LivingClips.Music1());
        g.Music(LivingClips.Music2());

        g.Busy(BedClips.ShangChuang(), then: N.Sleep_Dog_ShuiJiao);
        g.Add(BedClips.ShuiJiao());
        g.Busy(BedClips.ShuiXingLe());
        g.Busy(BedClips.MeiShuiXing(), then: N.Sleep_Dog_ShuiJiao);
        g.Busy(BedClips.ZhenTou());
        g.Busy(BedClips.WanWeiBa());
        g.Busy(BedClips.ShenLanYao());
        g.Add(WardrobeClips.ClotheRoom());

        foreach (var toy in PlayClips.Toys()) g.Toy(toy);
        g.Add(PlayClips.DangQiuQian());
        g.Toy(PlayClips.DangQiuQianOver());
        g.When(N.Game_Dog_DangQiuQian, N.Game_Dog_DangQiuQian_End, new IntCondition(AnimController.QiuQianParameter, IntComparison.Equal, 1), OffTheSwing);
        g.Add(PlayClips.ZouLu());
        g.Add(PlayClips.PaoBu());

        g.Add(TrampolineClips.Idle());
        g.Then(TrampolineClips.Trick(1), BengChuangIdle, IntoMove);
        for (var move = 2; move <= 5; move++)
        {
            var clip = TrampolineClips.Trick(move);
            g.Then(clip, BengChuangIdle, IntoMove);
            g.AnyState(clip.Name, new IntCondition(AnimController.BengChuangParameter, IntComparison.Equal, move));
        }

        g.Add(BallClips.DaQiu());
        foreach (var side in new[] { 1f, 0f, -1f }) g.Then(BallClips.PaiQiu(side), N.Game_Dog_daqiu, IntoMove);
        return g;
    }

    /// <summary>A clip of the same name, length, loop and events, with no tracks.</summary>
    private static AnimationClip Untracked(AnimationClip clip)
    {
        var copy = new AnimationClip(clip.Name, clip.Duration, clip.Loop);
        foreach (var e in clip.Events) copy.AddEvent(e.Time, e.Handler, e.IntArgument, e.StringArgument);
        return copy;
    }

    /// <summary>The graph as data, so the dog's and the clothes' controllers are built from one description.</summary>
    private sealed class Graph
    {
        private readonly List<AnimationClip> _states = new();
        private readonly List<(string From, string To, float Fade)> _exits = new();
        private readonly List<(string From, string To, IntCondition When, float Fade)> _conditions = new();
        private readonly List<(string To, IntCondition When)> _anyState = new();

        /// <summary>A state that stays (a loop) or holds its last pose until the controller moves the dog on.</summary>
        public void Add(AnimationClip clip) => _states.Add(clip);

        /// <summary>A state that moves on to <paramref name="to"/> by itself when its clip ends.</summary>
        public void Then(AnimationClip clip, string to, float fade = 0f)
        {
            Add(clip);
            _exits.Add((clip.Name, to, fade));
        }

        /// <summary>An idle: asks for the next idle at its end, and falls back to the plain idle.</summary>
        public void Idle(AnimationClip clip)
        {
            clip.AddEvent(clip.Duration, nameof(AnimController.NextIdle));
            Then(clip, N.Wait_PuTongDaiJi, IntoIdle);
        }

        /// <summary>A busy clip: frees the dog at its end and moves on to <paramref name="then"/>.</summary>
        public void Busy(AnimationClip clip, string then = N.Wait_PuTongDaiJi)
        {
            clip.AddEvent(clip.Duration, nameof(AnimController.NextIdle_Start));
            Then(clip, then, IntoIdle);
        }

        /// <summary>A toy's play: pays for the toy, then frees the dog.</summary>
        public void Toy(AnimationClip clip)
        {
            clip.AddEvent(clip.Duration, nameof(AnimController.EndPlayToy));
            Busy(clip);
        }

        /// <summary>A dance as long as its tune: brings the music back, then frees the dog.</summary>
        public void Music(AnimationClip clip)
        {
            clip.AddEvent(clip.Duration, nameof(AnimController.MusicOver));
            Busy(clip);
        }

        public void When(string from, string to, IntCondition condition, float fade) => _conditions.Add((from, to, condition, fade));

        public void AnyState(string to, IntCondition condition) => _anyState.Add((to, condition));

        public AnimatorController Build(string name, Func<AnimationClip, AnimationClip> clipFor)
        {
            var controller = new AnimatorController(name)
                .AddInteger(AnimController.BengChuangParameter)
                .AddInteger(AnimController.QiuQianParameter);
            foreach (var clip in _states) controller.AddState(clip.Name, clipFor(clip));
            foreach (var (from, to, fade) in _exits) controller.AddExitTransition(from, to, fade);
            foreach (var (from, to, when, fade) in _conditions) controller.AddTransition(from, to, when, fade);
            foreach (var (to, when) in _anyState) controller.AddAnyStateTransition(to, when, IntoMove);
            return controller;
        }
    }
}
