namespace Pawhouse;

/// <summary>
/// Reads one tab-separated table: the text is trimmed and split at line feeds, line 0 is the header,
/// every further line is one record in file order.
/// </summary>
public static class TableReader
{
    public static T[] Read<T>(string file, string text, Func<TableRow, T> parse)
    {
        var lines = MyTools.splitTxt(text);
        var firstLine = FirstRecordLine(text);
        var records = new T[lines.Length - 1];
        for (var i = 1; i < lines.Length; i++)
        {
            var lineNumber = firstLine + i - 1;
            if (string.IsNullOrWhiteSpace(lines[i]))
                throw new TableFormatException($"{file} line {lineNumber}: blank line inside the table");
            records[i - 1] = parse(new TableRow(file, lineNumber, lines[i].Split('\t')));
        }
        return records;
    }

    /// <summary>The file's line number of record 0. Lines trimmed off the top still count, so reported lines match the file.</summary>
    public static int FirstRecordLine(string text) => 2 + text.AsSpan(0, text.Length - text.TrimStart().Length).Count('\n');
}
