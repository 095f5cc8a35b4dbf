using Pawhouse.Engine;
using static Pawhouse.Animation_Event_Name;

namespace Pawhouse;

public sealed partial class AnimController
{
    /// <summary>The idles by number; 14 to 16 are the living room's antics, 17 the bath idle.</summary>
    private static readonly string[] Idles =
    {
        Wait_BanDun, Wait_CengPiGu, Wait_MaiMeng, Wait_MaiMeng2, Wait_NaoYangYang, Wait_TuSheTou, Wait_ZhanLiHuDong,
        Wait_XiuXianBengTiao, Wait_XiuXianYaoBai, Wait_XiuXianZhuanQuan, Wait_ZhaoShou, Wait_ZhuanShen,
        Wait_ZuoWenYouWen, Wait_ZuoYi, Living_Dog_BaMen, Living_Dog_BaPingMu, Living_Dog_NaoShaFa, Wait_XiZao,
    };

    private const int LastPlainIdle = 13;
    private const int LastLivingIdle = 16;
    private const int BathIdle = 17;

    public void Anim_idle(int idle_number)
    {
        if ((uint)idle_number < (uint)Idles.Length) AnimEnter(Idles[idle_number]);
    }

    /// <summary>Draws the next idle for <paramref name="room"/>, never the same one twice in a row.</summary>
    public int Get_idleNumber(Node? room)
    {
        var home = GameControl.instance;
        int n;
        if (home != null && room == home.ShowerRoom) n = BathIdle;
        else
        {
            var last = home != null && room == home.LivingRoom ? LastLivingIdle : LastPlainIdle;
            do n = World.Random.Range(0, last + 1);
            while (n == lastIdle);
        }
        idle_number = lastIdle = n;
        return n;
    }

    /// <summary>Clip handler at the end of each idle.</summary>
    public void NextIdle() => Anim_idle(Get_idleNumber(GameControl.instance?.CurrentRoom));

    /// <summary>Clip handler where a busy clip hands the dog back.</summary>
    public void NextIdle_Start() => isAnim_state = false;
}
