namespace Pawhouse;

/// <summary>One row of the event table: the game's flag, 1 when sent at most once per installation, the service's token.</summary>
public sealed record EventInfo(string flag, int eventType, string tokenid);

/// <summary>The event table's file: one member, the rows.</summary>
public sealed record Root(List<EventInfo> roots);
