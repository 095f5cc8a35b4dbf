/*
 * Walks C# source from left to right with one shared index and collects the text of each literal.
 * Code is the outer loop: it jumps over comments and hands an opening quote to CharLiteral or
 * StringLiteral, which move the index past the closing one. An interpolation hole calls Code
 * again, so literals inside a hole are found too and enter the list before the string around them.
 * The hole's own code is left out of that string's text.
 */
using System.Globalization;
using System.Text;

namespace Pawhouse.Tests.Desktop;

/// <summary>
/// Finds the contents of the string and char literals in C# source (regular, verbatim, raw and
/// interpolated, with escapes decoded), skipping comments, so tests can see every text the code holds.
/// </summary>
public static class StringLiterals
{
    public readonly record struct Literal(string Text, int Line);

    public static List<Literal> Read(string source)
    {
        var found = new List<Literal>();
        new Scanner(source, found).Code(untilBrace: false);
        return found;
    }

    private sealed class Scanner(string s, List<Literal> found)
    {
        private int _i;

        /// <summary>
        /// Counted from the start of the source at each call, so a literal reads it before moving
        /// the index; a string over several lines would otherwise report its last line.
        /// </summary>
        private int Line => s.AsSpan(0, Math.Min(_i, s.Length)).Count('\n') + 1;
        /// <summary>
        /// Past the end this gives '\0', which matches no quote or brace, so lookahead needs no
        /// bounds checks.
        /// </summary>
        private char At(int offset) => _i + offset < s.Length ? s[_i + offset] : '\0';

        // Code up to the end, or up to the brace closing an interpolation hole.
        public void Code(bool untilBrace)
        {
            var depth = 0;
            while (_i < s.Length)
            {
                var c = s[_i];
                // Comments go first, or the apostrophe in a word like "don't" would open a char
                // literal.
                if (c == '/' && At(1) == '/') { while (_i < s.Length && s[_i] != '\n') _i++; continue; }
                if (c == '/' && At(1) == '*') { var end = s.IndexOf("*/", _i + 2, StringComparison.Ordinal); _i = end < 0 ? s.Length : end + 2; continue; }
                if (c == '\'') { CharLiteral(); continue; }
                if (c == '"' || ((c == '@' || c == '$') && (At(1) == '"' || ((At(1) == '@' || At(1) == '$') && At(2) == '"'))))
                {
                    StringLiteral();
                    continue;
                }
                if (untilBrace)
                {
                    // Braces in the hole's own code are paired off first. In {new { A = 1 }.A} the
                    // first } takes depth from 1 to 0, and the second, met at 0, ends the hole.
                    if (c == '{') depth++;
                    else if (c == '}' && depth-- == 0) { _i++; return; }
                }
                _i++;
            }
        }

        private void CharLiteral()
        {
            var line = Line;
            _i++;
            var text = new StringBuilder();
            // Stopping at a line break keeps an unclosed quote from swallowing the lines after it.
            while (_i < s.Length && s[_i] != '\'' && s[_i] != '\n')
            {
                if (s[_i] == '\\') Escape(text);
                else text.Append(s[_i++]);
            }
            _i++;
            found.Add(new Literal(text.ToString(), line));
        }

        private void StringLiteral()
        {
            var line = Line;
            bool verbatim = false, interpolated = false;
            while (s[_i] != '"')
            {
                if (s[_i] == '@') verbatim = true;
                if (s[_i] == '$') interpolated = true;
                _i++;
            }
            var quotes = 0;
            while (At(quotes) == '"') quotes++;
            var text = new StringBuilder();
            // The length of the quote run picks the form: three or more open a raw string, two are
            // an empty one, and one starts ordinary text. An empty verbatim string takes the loop,
            // which closes it at its second quote.
            if (quotes >= 3) Raw(quotes, interpolated, text);
            else if (quotes == 2 && !verbatim) _i += 2; // ""
            else
            {
                _i++;
                while (_i < s.Length)
                {
                    var c = s[_i];
                    if (c == '"')
                    {
                        if (verbatim && At(1) == '"') { text.Append('"'); _i += 2; continue; }
                        _i++;
                        break;
                    }
                    if (interpolated && c == '{')
                    {
                        // A doubled brace is text, so it must be tested before a hole is opened.
                        if (At(1) == '{') { text.Append('{'); _i += 2; continue; }
                        _i++;
                        Code(untilBrace: true);
                        continue;
                    }
                    if (!verbatim && c == '\\') { Escape(text); continue; }
                    text.Append(c);
                    _i++;
                }
            }
            found.Add(new Literal(text.ToString(), line));
        }

        private void Raw(int quotes, bool interpolated, StringBuilder text)
        {
            _i += quotes;
            var close = new string('"', quotes);
            while (_i < s.Length)
            {
                // The closing run is as long as the opening one: between runs of four quotes,
                // three in a row are still text.
                if (string.CompareOrdinal(s, _i, close, 0, quotes) == 0) { _i += quotes; return; }
                if (interpolated && s[_i] == '{' && At(1) != '{') { _i++; Code(untilBrace: true); continue; }
                text.Append(s[_i++]);
            }
        }

        private void Escape(StringBuilder text)
        {
            var kind = At(1);
            _i += 2;
            // These are upper limits, as \x may have fewer digits: \x41g stops at the g and gives
            // A.
            int digits = kind switch { 'u' => 4, 'U' => 8, 'x' => 4, _ => 0 };
            if (digits == 0)
            {
                // The backslash and both quotes stand for themselves.
                text.Append(kind switch { 'n' => '\n', 't' => '\t', 'r' => '\r', '0' => '\0', _ => kind });
                return;
            }
            var start = _i;
            while (_i - start < digits && _i < s.Length && Uri.IsHexDigit(s[_i])) _i++;
            var value = int.Parse(s.AsSpan(start, _i - start), NumberStyles.HexNumber);
            if (value <= 0xFFFF) text.Append((char)value); // may be half of a surrogate pair
            else text.Append(char.ConvertFromUtf32(value));
        }
    }
}
