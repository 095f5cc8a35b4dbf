namespace Pawhouse;

// Daily allowances: the card-flip draws and the once-a-day flower-pot and fridge gifts.
public sealed partial class GameBean
{
    /// <summary>Keeps the free draws within 0..2, writes them and returns the stored value.</summary>
    public static int Get_LastTime_Choujiang()
    {
        lastTime_choujiang = Math.Clamp(lastTime_choujiang, 0, 2);
        Store.SetInt("lastTime_choujiang", lastTime_choujiang);
        return Store.GetInt("lastTime_choujiang");
    }

    public static void Reduce_LastTime_Choujiang()
    {
        lastTime_choujiang = Clamp((long)lastTime_choujiang - 1, 0, 2);
        Store.SetInt("lastTime_choujiang", lastTime_choujiang);
    }

    /// <summary>One more paid-draw step today.</summary>
    public static void AddFanPaiCount()
    {
        // Through the reader, so a count not yet read since launch is not lost.
        fanpaiCount = Clamp((long)getFanpaiCount + 1, 0, int.MaxValue);
        Store.SetInt("fanpaiCount", fanpaiCount);
    }

    /// <summary>Paid-draw steps today; read from the store on first use after a launch or daily reset.</summary>
    public static int getFanpaiCount
    {
        get
        {
            if (fanpaiCount < 0) fanpaiCount = Store.GetInt("fanpaiCount");
            return fanpaiCount;
        }
    }

    public static void saveFlowerGold(int i)
    {
        flower = i;
        Store.SetInt("flower", flower);
    }

    public static void saveIceBox(int i)
    {
        iceBox = i;
        Store.SetInt("iceBox", iceBox);
    }
}
