/*
 * Decides what happens when a dog state is asked for by name: which voice plays, whether the dog
 * becomes busy and what the room does with it. AnimEnter is the way in and drops requests while
 * isAnim_state is set; the rest go to Perform if the state has an entry in Rows, otherwise to
 * OwnSteps. A busy state holds that flag until other code clears it, such as the clip handler
 * NextIdle_Start. Room states play on roomAnim, which AnimEnter takes from the given model, and
 * the swing and the trampoline leave their timing to coroutines.
 */
using Pawhouse.Engine;
using static Pawhouse.Animation_Event_Name;

namespace Pawhouse;

public sealed partial class AnimController
{
    /// <summary>
    /// Sets how Perform treats a state. Busy, Touch and Room hold isAnim_state and speak without
    /// asking CompanionMode; Free and Once leave the dog open to the next request and speak only if
    /// it allows. Once also ignores a repeat while the state is playing, Touch adds to a task, and
    /// Room plays a state on the room model as well.
    /// </summary>
    private enum Pattern { Free, Busy, Touch, Room, Once }

    private readonly record struct Row(Pattern Pattern, SoundName Voice, bool FliesOff = false);

    /// <summary>
    /// A state belongs either here or in OwnSteps: an entry here wins, and a case for it there
    /// would not be reached. Two lines with the same key raise no error, as the later one replaces
    /// the earlier.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, Row> Rows = new Dictionary<string, Row>(StringComparer.Ordinal)
    {
        [Wait_BanDun] = new(Pattern.Free, SoundName.BanDun),
        [Wait_CengPiGu] = new(Pattern.Free, SoundName.CengPiGu),
        [Wait_MaiMeng] = new(Pattern.Free, SoundName.MaiMeng1),
        [Wait_MaiMeng2] = new(Pattern.Free, SoundName.MaiMeng2),
        [Wait_NaoYangYang] = new(Pattern.Free, SoundName.NaoYangYang),
        [Wait_TuSheTou] = new(Pattern.Free, SoundName.TuSheTou),
        [Wait_ZhanLiHuDong] = new(Pattern.Free, SoundName.ZhanLiHuDong),
        [Wait_XiuXianBengTiao] = new(Pattern.Free, SoundName.XiuXianBengTiao),
        [Wait_XiuXianYaoBai] = new(Pattern.Free, SoundName.XiuXianYaoBai),
        [Wait_XiuXianZhuanQuan] = new(Pattern.Free, SoundName.XiuXianZhuanQuan),
        [Wait_ZhaoShou] = new(Pattern.Free, SoundName.ZhaoShou),
        [Wait_ZhuanShen] = new(Pattern.Free, SoundName.ZhuanShenTianZhi),
        [Wait_ZuoWenYouWen] = new(Pattern.Free, SoundName.ZuoWenYouWen),
        [Wait_ZuoYi] = new(Pattern.Free, SoundName.ZuoYi),
        [Wait_XiaYiTiao] = new(Pattern.Free, SoundName.XiaYiTiao),
        [Wait_PuTongDaiJi] = new(Pattern.Free, SoundName.PuTongDianJi),
        [Wait_XinQing] = new(Pattern.Free, SoundName.XinQing),
        [Wait_KaiXin] = new(Pattern.Free, SoundName.KaiXin),
        [Game_PaiQiu_Zuo] = new(Pattern.Free, SoundName.PaiQiu),
        [Game_PaiQiu_You] = new(Pattern.Free, SoundName.PaiQiu),
        [Game_PaiQiu_Zhi] = new(Pattern.Free, SoundName.PaiQiu),
        [Wait_ELe] = new(Pattern.Once, SoundName.Ele),
        [Wait_ELe_2] = new(Pattern.Once, SoundName.ELe2),
        [Wait_XiangShuiJiao] = new(Pattern.Once, SoundName.XiangShuiJiao),
        [Wait_XiangShuiJiao_2] = new(Pattern.Once, SoundName.KunLe2),
        [Wait_XiangShangCeSuo] = new(Pattern.Once, SoundName.XiangShangWC1),
        [Wait_XiangShangCeSuo_2] = new(Pattern.Once, SoundName.XiangShangWC2),
        [Wait_XiangWanShua] = new(Pattern.Once, SoundName.XiangWanShua),
        [Wait_DianTouBu] = new(Pattern.Touch, SoundName.DianTouBu),
        [Wait_DianShenTi] = new(Pattern.Touch, SoundName.DianShenTi),
        [Wait_DianYanJing] = new(Pattern.Touch, SoundName.DianYanJing),
        [Wait_DianErDuo_L] = new(Pattern.Touch, SoundName.DianErDuo_L),
        [Wait_DianErDuo_R] = new(Pattern.Touch, SoundName.DianErDuo_R),
        [Wait_DianZhuaZi_L] = new(Pattern.Touch, SoundName.DianJiZhuaZi_L),
        [Wait_DianZhuaZi_R] = new(Pattern.Touch, SoundName.DianJiZhuaZI_R),
        [Wait_DianWeiBa] = new(Pattern.Touch, SoundName.DianWeiBa),
        [Wait_DianHuXu] = new(Pattern.Touch, SoundName.DianHuXu),
        [Clothes_Idle] = new(Pattern.Busy, SoundName.MaiMeng2),
        [Wait_ShengJi] = new(Pattern.Busy, SoundName.ShengJi),
        [Sleep_ShenLanYao] = new(Pattern.Busy, SoundName.ShenLanYao),
        [WC_ShuaiPaoPao] = new(Pattern.Busy, SoundName.ShuaiShui),
        [WC_XiWanZao] = new(Pattern.Busy, SoundName.XiWanZao),
        [Wait_XiZaoHuDong] = new(Pattern.Busy, SoundName.XiZaoHuDong),
        [Living_Dog_BaPingMu] = new(Pattern.Busy, SoundName.PaPingMu),
        [Living_Dog_BaMen] = new(Pattern.Busy, SoundName.BaMen),
        [Living_Dog_NaoShaFa] = new(Pattern.Busy, SoundName.NaoShaFa, FliesOff: true),
        [Living_Dog_XiuXi_ShangShaFa] = new(Pattern.Busy, SoundName.ShangShaFa, FliesOff: true),
        [Living_Dog_XiuXi_XiaShaFa] = new(Pattern.Busy, SoundName.XiaShaFa),
        [Food_Dog_ChiDongXi] = new(Pattern.Busy, SoundName.ChiDongXi, FliesOff: true),
        [Food_Dog_WeiBoLu] = new(Pattern.Busy, SoundName.WeiBoLu),
        [Sleep_Dog_MeiShuiXing] = new(Pattern.Busy, SoundName.MeiShuiXing),
        [Sleep_Dog_ShuiXing] = new(Pattern.Busy, SoundName.ShenLanYao),
        [Sleep_Dog_WanWeiBa] = new(Pattern.Busy, SoundName.WanWeiBa, FliesOff: true),
        [Food_Dog_BingXiang] = new(Pattern.Room, SoundName.DianBingXiang, FliesOff: true),
        [Food_Dog_GuoZhiJi] = new(Pattern.Room, SoundName.GuoZhiJi),
        [Living_Dog_DianHuaPen] = new(Pattern.Room, SoundName.HuaPen, FliesOff: true),
        [WC_Dog_ShangWC] = new(Pattern.Room, SoundName.ShangWC, FliesOff: true),
        [WC_Dog_ShangWanWC] = new(Pattern.Room, SoundName.ShangWanWC),
        [Sleep_Dog_WanZhenTou] = new(Pattern.Room, SoundName.WanZhenTou, FliesOff: true),
        [Game_Dog_ZhiXiang] = new(Pattern.Room, SoundName.ZhiXiang),
        [Game_Dog_JieFeiPan] = new(Pattern.Room, SoundName.JieFeiPan),
        [Game_Dog_MaoXianQiu] = new(Pattern.Room, SoundName.WanMaoXianQiu),
        [Game_Dog_FeiJi] = new(Pattern.Room, SoundName.FeiJi),
        [Game_Dog_GuTou] = new(Pattern.Room, SoundName.GuTou),
        [Game_Dog_HuaBanChe] = new(Pattern.Room, SoundName.HuaBanChe),
        [Game_Dog_XiaoHuoChe] = new(Pattern.Room, SoundName.XiaoHuoChe),
        [Game_Dog_QiaoQiaoBan] = new(Pattern.Room, SoundName.QiaoQiaoBan),
    };

    /// <summary>
    /// Requests a dog state. <paramref name="gameRoom"/>, when given, becomes the room model that room
    /// states play on (even if the request is then dropped); <paramref name="room_event"/> is that room state.
    /// </summary>
    public void AnimEnter(string dog_anim, Node? gameRoom = null, string? room_event = null)
    {
        // A model without an Animator leaves roomAnim null, and room states then play nowhere.
        // With no model given, the last one stays in use.
        if (gameRoom != null) roomAnim = gameRoom.GetComponent<Animator>();
        // Dropped requests are neither queued nor reported, so a caller that must be heard has to
        // wait until the flag is cleared.
        if (isAnim_state) return;
        if (Rows.TryGetValue(dog_anim, out var row)) Perform(dog_anim, row, room_event);
        else OwnSteps(dog_anim, room_event);
    }

    private void Perform(string state, Row row, string? roomEvent)
    {
        if (row.Pattern == Pattern.Once && anim.IsName(state)) return;
        if (row.FliesOff) aksjfakjsfbas(false);
        // On the desktop only the puppy's answers to a touch are never held back.
        if (row.Pattern is not (Pattern.Once or Pattern.Free) || CompanionMode.VoiceAllowed(World)) DogSoundPlay(row.Voice, false);
        isAnim_state = row.Pattern is Pattern.Busy or Pattern.Touch or Pattern.Room;
        AnimPlay(state);
        if (row.Pattern == Pattern.Touch)
        {
            // Counts accepted touches only: the flag was raised above, so a second tap while it is
            // held stops in AnimEnter and adds nothing.
            GameBean.Add_Task5(1);
            GameControl.instance?.UpdateTask(false);
        }
        if (row.Pattern == Pattern.Room) PlayRoom(roomEvent);
    }

    private void PlayRoom(string? state)
    {
        if (state != null) roomAnim?.Play(state);
    }

    /// <summary>The states whose request has steps of its own.</summary>
    private void OwnSteps(string state, string? roomEvent)
    {
        // There is no default case, so a name found neither here nor in Rows is silently ignored,
        // with no clip, voice or change of flag.
        switch (state)
        {
            // The bath idle drawn by Get_idleNumber arrives here and plays without a voice,
            // leaving the flag clear.
            case Wait_XiZao:
                AnimPlay(state);
                break;
            // Works like a Once row, with the repeat check and the voice only if allowed, but
            // calls aksjfakjsfbas with true, which a row cannot do.
            case Wait_XiangXiZao:
                if (anim.IsName(state)) return;
                if (CompanionMode.VoiceAllowed(World)) DogSoundPlay(SoundName.XiangXiZao, false);
                isAnim_state = false;
                aksjfakjsfbas(true);
                AnimPlay(state);
                break;
            case Wait_PaoBu or Game_Dog_zoulu or BuXiangYao:
                isAnim_state = true;
                AnimPlay(state);
                break;
            case Game_Dog_daqiu:
                isAnim_state = false;
                AnimPlay(state);
                break;
            // Leaves the flag clear, so a later request can end this sleep, unlike the sofa sleep
            // below, which holds it.
            case Sleep_Dog_ShuiJiao:
                aksjfakjsfbas(false);
                DogSoundPlay(SoundName.ShuiJiao, true);
                isAnim_state = false;
                AnimPlay(state);
                break;
            case Living_Dog_XiuXi_ShuiJiao:
                aksjfakjsfbas(false);
                DogSoundPlay(SoundName.ShaFaXiuXi, true);
                isAnim_state = true;
                AnimPlay(state);
                break;
            case Sleep_Dog_ShangChuang:
                aksjfakjsfbas(false);
                isAnim_state = true;
                AnimPlay(state);
                DogSoundPlay(SoundName.ShangChuang, false);
                break;
            case Living_Dog_TV:
                aksjfakjsfbas(false);
                DogSoundPlay(SoundName.TV, false);
                isAnim_state = true;
                AnimPlay(state);
                LivingRoomController.instance?.LookTV();
                break;
            case Living_Dog_Music_1 or Living_Dog_Music_2:
                aksjfakjsfbas(false);
                isAnim_state = true;
                AnimPlay(state);
                PlayRoom(roomEvent);
                GameControl.instance?.effect_Music1.SetActive(true);
                GameControl.instance?.effect_Music2.SetActive(true);
                break;
            // The coroutine is started on the living room's controller, not on the dog; without
            // that controller the door request does nothing more. No dog clip is played here and
            // the flag stays clear.
            case Living_OpenDoorToPlay:
                aksjfakjsfbas(false);
                if (LivingRoomController.instance is { } living) living.StartCoroutine(living.OpenTheDoor());
                break;
            case WC_Dog_SaoDiChe:
                DogSoundPlay(SoundName.SaoDiChe, false);
                PlayRoom(roomEvent);
                break;
            // Holds the flag although only the room model is given a state, so requests are
            // dropped until other code clears it.
            case WC_Dog_ShuiLongTou:
                aksjfakjsfbas(false);
                DogSoundPlay(SoundName.ShuiLongTou_WC, false);
                isAnim_state = true;
                PlayRoom(roomEvent);
                break;
            case Game_Dog_DangQiuQian:
                DogSoundPlay(SoundName.DangQiuQian, false);
                isAnim_state = true;
                // The stop parameter of the last ride would end this one at once.
                SetInteger(QiuQianParameter, 0, qiuqian);
                AnimPlay(state);
                qiuqian?.Play(SwingStart);
                // After 8 seconds SwingTimer sets isqiuqian. It does not clear isAnim_state, which
                // has to happen before the request that ends the ride can pass AnimEnter.
                StartCoroutine(SwingTimer());
                break;
            case Game_Dog_DangQiuQian_End:
                // The 1 is the swing's stop value, which the next ride resets to 0, and isqiuqian
                // goes back to false 4 seconds later. The dog gets no clip from this case.
                SetInteger(QiuQianParameter, 1, qiuqian);
                StartCoroutine(SwingEndTimer());
                break;
            // The first bounce starts its room state directly, while the later ones only change a
            // parameter. The flag stays clear in both cases, so one move can follow another.
            case Game_Dog_BengChuang1:
                isAnim_state = false;
                AnimPlay(state);
                roomAnim?.Play(Game_Scence_BengChuang1);
                break;
            case Game_Dog_BengChuang2 or Game_Dog_BengChuang3 or Game_Dog_BengChuang4 or Game_Dog_BengChuang5:
                isAnim_state = false;
                // The move number is the last character of the state's string: '3' - '0' is 3.
                // Trampoline then sets the parameter to 3, waits for the next frame and its end,
                // and puts it back to 0. A state added to this case must therefore end in its own
                // digit.
                StartCoroutine(Trampoline(state[^1] - '0'));
                break;
        }
    }
}
