/*
 * Holds the exact text by which callers, tables and animators agree on a state. AnimEnter compares
 * a name with the keys of Rows and then with the cases of OwnSteps, and AnimPlay hands the same
 * text to the dog's and the clothes' animators, so a changed value must change in their states
 * too. RoomEchoes pairs some dog values with room values; the pairs have to be listed, as the two
 * spellings can differ beyond the ending. Being constants, the values can serve as case labels. A
 * few are mere request keys that AnimEnter plays on no animator.
 */
namespace Pawhouse;

/// <summary>
/// The animator state names shared by the dog, the rooms and the clips. "Dog" names are states of the
/// dog's (and its clothes') animator; "Scence" names are states of a room model's animator.
/// </summary>
public static class Animation_Event_Name
{
    // Wardrobe
    public const string Clothes_Idle = "clotheroom_02";

    // Toilet room
    public const string WC_Dog_ShangWC = "wc_shangcesuo_dog";
    public const string WC_Dog_ShangWanWC = "wc_shangwancesuo_dog";
    /// <summary>
    /// A request key: its case in OwnSteps plays no dog state, and the room moves only by the
    /// room_event sent along, such as WC_Scence_ShuiLongTou. The same holds for WC_Dog_SaoDiChe.
    /// </summary>
    public const string WC_Dog_ShuiLongTou = "wc_shuilongtou_dog";
    public const string WC_Dog_SaoDiChe = "wc_saodiche_dog";
    public const string WC_Scence_ShangWC = "wc_shangcesuo_scence";
    public const string WC_Scence_ShangWanWC = "wc_shangwancesuo_scence";
    public const string WC_Scence_ShuiLongTou = "wc_shuilongtou_scence";
    public const string WC_Scence_SaoDiChe = "wc_saodiche_scence";
    /// <summary>
    /// An idle_ value is a dog state although it lacks the _dog ending; this one and the next make
    /// the dog busy.
    /// </summary>
    public const string WC_ShuaiPaoPao = "idle_shuaipaopao";
    public const string WC_XiWanZao = "idle_xiwanzao";

    // Food room
    public const string Food_Dog_GuoZhiJi = "food_guozhiji_dog";
    public const string Food_Dog_WeiBoLu = "food_weibolu_dog";
    public const string Food_Dog_BingXiang = "food_bingxiang_dog";
    public const string Food_Dog_ChiDongXi = "food_chidongxi_dog";
    public const string Food_Scence_GuoZhiJi = "food_guozhiji_scence";
    public const string Food_Scence_WeiBoLu = "food_weibolu_scence";
    /// <summary>
    /// Adds dian to the stem of food_bingxiang_dog, so swapping the ending of the dog's value
    /// doesn't give the room's.
    /// </summary>
    public const string Food_Scence_BingXiang = "food_dianbingxiang_scence";
    public const string Food_Scence_ChiDongXi = "food_chidongxi_scence";
    /// <summary>
    /// Has neither a row nor a case, so AnimEnter ignores it; AnimPlay plays it directly.
    /// </summary>
    public const string Food_ChiBaoLe = "idle_chibaole_dog";

    // Living room
    public const string Living_Dog_XiuXi_ShangShaFa = "keting_xiuxi_shangshafaxiuxi_dog";
    public const string Living_Dog_XiuXi_ShuiJiao = "keting_xiuxi_shuijiao_dog";
    public const string Living_Dog_XiuXi_XiaShaFa = "keting_xiuxi_xiashafa_dog";
    public const string Living_Dog_BaPingMu = "keting_bapingmu_dog";
    /// <summary>
    /// Spelled banmen in both values, unlike the constant; the text, not the constant's name, is
    /// what the animators are asked for.
    /// </summary>
    public const string Living_Dog_BaMen = "keting_banmen_dog";
    public const string Living_Dog_DianHuaPen = "keting_dianjihuapen_dog";
    public const string Living_Dog_TV = "keting_TV_dog";
    public const string Living_Dog_NaoShaFa = "keting_naoshafa_dog";
    /// <summary>
    /// Both music states share one case in OwnSteps and have no echo, so the caller has to send a
    /// room_event, such as Living_Scence_Music1, to move the room.
    /// </summary>
    public const string Living_Dog_Music_1 = "keting_music1_dog";
    public const string Living_Dog_Music_2 = "keting_music2_dog";
    /// <summary>
    /// Names an action, not a clip: AnimEnter answers it by starting the living room's OpenTheDoor
    /// and passes the text to no animator.
    /// </summary>
    public const string Living_OpenDoorToPlay = "Living_OpenDoorToPlay";
    public const string Living_Scence_XiuXi_ShangShaFa = "keting_shangshafa_scence";
    public const string Living_Scence_XiuXi_XiaShaFa = "keting_xiashafa_scence";
    public const string Living_Scence_BaMen = "keting_banmen_scence";
    public const string Living_Scence_DianHuaPen = "keting_huapen_scence";
    public const string Living_Scence_TV = "keting_dianshiji_scence";
    public const string Living_Scence_NaoShaFa = "keting_naoshafa_scence";
    public const string Living_Scence_Music1 = "keting_music1_scence";
    public const string Living_Scence_Music2 = "keting_music2_scence";

    // Bedroom
    public const string Sleep_Dog_WanWeiBa = "bed_play_weiba_dog";
    public const string Sleep_Dog_WanZhenTou = "bed_zhentou_dog";
    /// <summary>
    /// The spelling chaung is shared with the room value. A room value that no longer matches its
    /// model fails without an error, because EchoInRoom skips a state the controller lacks.
    /// </summary>
    public const string Sleep_Dog_ShangChuang = "bed_shangchaung_dog";
    public const string Sleep_Dog_ShuiJiao = "bed_shuijiao_dog";
    public const string Sleep_Dog_ShuiXing = "bed_shuixingle_dog";
    public const string Sleep_Dog_MeiShuiXing = "bed_meishuixing_dog";
    public const string Sleep_Scence_WanWeiBa = "bed_wanweiba_scence";
    public const string Sleep_Scence_WanZhenTou = "bed_zhentou_scence";
    public const string Sleep_Scence_ShangChuang = "bed_shangchaung_scence";
    public const string Sleep_Scence_ShuiJiao = "bed_shuijiao_scence";
    public const string Sleep_Scence_ShuiXing = "bed_shuixing_scence";
    public const string Sleep_Scence_MeiShuiXing = "bed_meishuixing_scence";
    public const string Sleep_ShenLanYao = "idle_shenlanyao";

    // Play room
    public const string Game_Dog_zoulu = "game_zoulu_dog";
    public const string Game_Dog_ZhiXiang = "game_zhixiang_dog";
    public const string Game_Dog_BengChuang1 = "game_dog_bengchuang1";
    /// <summary>
    /// From here to Game_Dog_BengChuang5 the last character is read as the bounce number, so each
    /// value must end in its own digit from 2 to 5.
    /// </summary>
    public const string Game_Dog_BengChuang2 = "game_dog_bengchuang2";
    public const string Game_Dog_BengChuang3 = "game_dog_bengchuang3";
    public const string Game_Dog_BengChuang4 = "game_dog_bengchuang4";
    public const string Game_Dog_BengChuang5 = "game_dog_bengchuang5";
    public const string Game_Dog_JieFeiPan = "game_jiefeipan_dog";
    public const string Game_Dog_MaoXianQiu = "game_maoxianqiu_dog";
    public const string Game_Dog_FeiJi = "game_feiji_dog";
    public const string Game_Dog_GuTou = "game_gutou_dog";
    public const string Game_Dog_HuaBanChe = "game_huabanche_dog";
    public const string Game_Dog_XiaoHuoChe = "game_xiaohuoche_dog";
    public const string Game_Dog_QiaoQiaoBan = "game_qiaoqiaoban_dog";
    public const string Game_Dog_DangQiuQian = "game_dangqiuqian_dog";
    /// <summary>
    /// Asked for to end a ride: AnimEnter sets a parameter to 1 instead of playing this text.
    /// </summary>
    public const string Game_Dog_DangQiuQian_End = "game_dangqiuqian_over_dog";
    public const string Game_Dog_daqiu = "daqiu";
    public const string Game_Scence_zoulu = "game_zoulu_scence";
    /// <summary>
    /// These five say scene and put an underscore before the digit, so game_scene_bengchuang_1 and
    /// game_dog_bengchuang1 share no common pattern of endings.
    /// </summary>
    public const string Game_Scence_BengChuang1 = "game_scene_bengchuang_1";
    public const string Game_Scence_BengChuang2 = "game_scene_bengchuang_2";
    public const string Game_Scence_BengChuang3 = "game_scene_bengchuang_3";
    public const string Game_Scence_BengChuang4 = "game_scene_bengchuang_4";
    public const string Game_Scence_BengChuang5 = "game_scene_bengchuang_5";
    public const string Game_Scence_ZhiXiang = "game_zhixiang_scence";
    public const string Game_Scence_FeiJi = "game_feiji_scence";
    /// <summary>
    /// Echo of game_jiefeipan_dog, the one play room state in RoomEchoes; the other Room rows of
    /// this group need a room_event to move the room.
    /// </summary>
    public const string Game_Scence_JieFeiPan = "game_feipan_scence";
    public const string Game_Scence_GuTou = "game_gutou_scence";
    public const string Game_Scence_MaoXianQiu = "game_maoxianqiu_scence";
    public const string Game_Scence_HuaBanChe = "game_huabanche_scence";
    public const string Game_Scence_QiaoQiaoBan = "game_qiaoqiaoban_scence";
    public const string Game_Scence_XiaoHuoChe = "game_xiaohuoche_scence";
    public const string Game_Scence_DangQiuQian = "game_dangqiuqian_scence";
    /// <summary>
    /// Lacks both the game_ prefix and the scence ending, so its text doesn't show that it belongs
    /// to a room model.
    /// </summary>
    public const string Game_Scence_DangQiuQian_End = "dangqiuqian_end";
    public const string Game_Scence_ZhiShiPai = "game_zhishipai_scence";
    /// <summary>
    /// The three directions share one voice and leave the dog free, so the next request is taken at
    /// once.
    /// </summary>
    public const string Game_PaiQiu_Zhi = "idle_paiqiu_zhi";
    public const string Game_PaiQiu_Zuo = "idle_paiqiu_zuo";
    public const string Game_PaiQiu_You = "idle_paiqiu_you";

    // Refusal
    public const string BuXiangYao = "buxiangyao";

    // Idles, reactions and moods
    public const string Wait_PuTongDaiJi = "idle_putongdaiji";
    public const string Wait_ZuoWenYouWen = "idle_zuowenyouwen";
    public const string Wait_CengPiGu = "idle_cengpigu";
    public const string Wait_NaoYangYang = "idle_naoyangyang";
    public const string Wait_ZhuanShen = "idle_zhuanshentianzhi";
    public const string Wait_TuSheTou = "idle_tushetou";
    public const string Wait_BanDun = "idle_bandun";
    public const string Wait_XiaYiTiao = "idle_xiayitiao";
    public const string Wait_MaiMeng = "idle_maimeng";
    public const string Wait_MaiMeng2 = "idle_maimeng2";
    public const string Wait_XiuXianBengTiao = "idle_xiuxianbengtiao";
    public const string Wait_ZuoYi = "idle_zuoyi";
    public const string Wait_XiuXianZhuanQuan = "idle_zhuanquan";
    public const string Wait_XiuXianYaoBai = "idle_yaobai";
    public const string Wait_ZhaoShou = "idle_zhaoshou";
    public const string Wait_ZhanLiHuDong = "idle_zhanlihudong";
    public const string Wait_PaoBu = "idle_paobu";
    public const string Wait_KaiXin = "idle_kaixin";
    public const string Wait_ShengJi = "idle_shengji";
    public const string Wait_DianZhuaZi_L = "idle_dianzhuazi_left";
    public const string Wait_DianZhuaZi_R = "idle_dianzhuazi_right";
    public const string Wait_DianTouBu = "idle_diantoubu";
    /// <summary>The guide's greeting: sitting up and waving until it is patted.</summary>
    public const string Guide_HuanYing = "guide_01";
    /// <summary>
    /// Counts as a touch in Rows, though Reaction maps no tag to it; Wait_DianHuXu is alike, so
    /// both come from other requests.
    /// </summary>
    public const string Wait_DianWeiBa = "idle_dianweiba";
    public const string Wait_DianShenTi = "idle_dianshenti";
    public const string Wait_DianErDuo_L = "idle_erduo_left";
    public const string Wait_DianErDuo_R = "idle_erduo_right";
    public const string Wait_DianHuXu = "idle_dianhuxu";
    public const string Wait_DianYanJing = "idle_yanjing";
    public const string Wait_ELe = "idle_ele";
    public const string Wait_ELe_2 = "idle_ele2";
    /// <summary>
    /// This value says fankun and the next kunle2, so the second can't be formed by adding a digit,
    /// as it can with idle_ele and idle_ele2.
    /// </summary>
    public const string Wait_XiangShuiJiao = "idle_fankun";
    public const string Wait_XiangShuiJiao_2 = "idle_kunle2";
    public const string Wait_XiZao = "idle_xizao";
    public const string Wait_XiangShangCeSuo = "idle_xiangshangWC";
    public const string Wait_XiangShangCeSuo_2 = "idle_xiangshangcesuo2";
    public const string Wait_XinQing = "idle_xinqing";
    /// <summary>
    /// Not to be mixed up with Wait_XiZao: this one speaks, brings out the flies and ignores a
    /// repeat, while that one just plays.
    /// </summary>
    public const string Wait_XiangXiZao = "idle_xiangxizao";
    public const string Wait_XiangWanShua = "idle_xiangwanshua";
    public const string Wait_XiZaoHuDong = "idle_xizaohudong";
}
