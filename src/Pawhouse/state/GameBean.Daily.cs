namespace Pawhouse;

// Daily allowances: the card-flip draws and the once-a-day flower-pot and fridge gifts, and the
// new day that comes while the game runs.
public sealed partial class GameBean
{
    /// <summary>Called once the local date moved on while the game runs and the daily reset has run.</summary>
    public static Action? newDay { get => S.newDay; set => S.newDay = value; }

    /// <summary>
    /// A window left open overnight gets its new day as a launch would: the same reset, once, as one
    /// change of the store.
    /// </summary>
    protected override void Update()
    {
        // A clock set back waits for the day it had reached, so no day is counted twice.
        if (Now.Date <= time_ad.Date) return;
        using (var tx = Transaction())
        {
            DailyReset();
            tx.Commit();
        }
        newDay?.Invoke();
    }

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
            if (fanpaiCount < 0) fanpaiCount = Math.Max(0, Store.GetInt("fanpaiCount"));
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

    private static State S => GameSession.Current.Player;

    /// <summary>This part of the game's state, held by the session.</summary>
#pragma warning disable CS8618
    internal sealed partial class State
    {
        internal Action? newDay;
    }
#pragma warning restore CS8618
}
