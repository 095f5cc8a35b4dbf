namespace Pawhouse;

/// <summary>A configuration table that cannot be read; the message names the file, line and column.</summary>
public sealed class TableFormatException(string message) : Exception(message);
