namespace Pawhouse;

// Analytics through the event table: flags the table doesn't list are dropped, once-only events are
// marked in the store when sent and never sent again.
public sealed partial class MetaBridge
{
    private static Dictionary<string, EventInfo>? eventInfoDic { get => S.eventInfoDic; set => S.eventInfoDic = value; }

    /// <summary>Sends the event named <paramref name="eventFlag"/> with a price text (empty for plain events).</summary>
    public static void trackEvent(string eventFlag, string sPrice)
    {
        var table = eventInfoDic ??= new Dictionary<string, EventInfo>(StringComparer.Ordinal);
        if (table.Count == 0)
        {
            lock (table)
            {
                if (table.Count == 0)
                    foreach (var row in DataHelper.ReadEventTable())
                        table.TryAdd(row.flag, row);
            }
            // A missing or empty table is tried again at the next event.
            if (table.Count == 0) return;
        }
        if (!table.TryGetValue(eventFlag, out var info)) return;
        var store = GameBean.Store;
        if (info.eventType == 1 && store.HasKey(eventFlag)) return;
        // Without a service nothing is sent, so nothing is marked as sent either.
        if (Host is not { } host) return;
        host.trackEvent(info.tokenid, sPrice);
        if (info.eventType == 1) store.SetInt(eventFlag, 1);
    }

    private static State S => GameSession.Current.Bridge;

    /// <summary>This part of the game's state, held by the session.</summary>
#pragma warning disable CS8618
    internal sealed partial class State
    {
        internal Dictionary<string, EventInfo>? eventInfoDic;
    }
#pragma warning restore CS8618
}
