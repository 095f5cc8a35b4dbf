using System.Globalization;

namespace Pawhouse;

/// <summary>The cells of one table line, read by column number (from 0) and field name.</summary>
public readonly struct TableRow(string file, int line, string[] cells)
{
    /// <summary>A decimal integer with optional sign, from <paramref name="min"/> to <paramref name="max"/>; white space around it is allowed.</summary>
    public int Int(int column, string field, int min = int.MinValue, int max = int.MaxValue)
    {
        var cell = Cell(column, field);
        if (!int.TryParse(cell, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture, out var value))
            throw Bad(column, field, $"'{cell}' is not a whole number");
        if (value < min || value > max)
            throw Bad(column, field, string.Create(CultureInfo.InvariantCulture,
                $"{value} is out of range ({(max == int.MaxValue ? $"{min} or more" : $"{min} to {max}")})"));
        return value;
    }

    /// <summary>A decimal number with "." as the decimal point, <paramref name="min"/> or more.</summary>
    public float Real(int column, string field, float min = float.NegativeInfinity)
    {
        var cell = Cell(column, field);
        if (!float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
            throw Bad(column, field, $"'{cell}' is not a decimal number");
        if (value < min) throw Bad(column, field, $"{value.ToString(CultureInfo.InvariantCulture)} is out of range ({min.ToString(CultureInfo.InvariantCulture)} or more)");
        return value;
    }

    /// <summary>A member's name exactly as declared, or its decimal value.</summary>
    public TEnum Enum<TEnum>(int column, string field) where TEnum : struct, Enum
    {
        var cell = Cell(column, field);
        var word = cell.Trim();
        if (int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) &&
            System.Enum.IsDefined((TEnum)(object)number))
            return (TEnum)(object)number;
        if (System.Enum.GetNames<TEnum>().Contains(word))
            return System.Enum.Parse<TEnum>(word);
        throw Bad(column, field, $"'{cell}' is not a {typeof(TEnum).Name} ({string.Join(", ", System.Enum.GetNames<TEnum>())} or a number)");
    }

    /// <summary>The cell unchanged.</summary>
    public string Text(int column, string field) => Cell(column, field);

    private string Cell(int column, string field) =>
        column < cells.Length
            ? cells[column]
            : throw Bad(column, field, $"missing (the line has {cells.Length} columns)");

    /// <summary>A fault in this line's cell, worded as every table fault is.</summary>
    public TableFormatException Bad(int column, string field, string problem) =>
        new($"{file} line {line}, column {column} ({field}): {problem}");
}
