namespace Pawhouse;

// The limited-time offer's diamond deal.
public sealed partial class GameBean
{
    /// <summary>The offer's gold-for-diamonds deal was taken.</summary>
    public static void saveXianShiTeHuiR()
    {
        xianshitehuiR = 1;
        Store.SetInt("xianshitehuiR", xianshitehuiR);
    }
}
