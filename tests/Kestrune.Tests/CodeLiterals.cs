namespace Kestrune.Tests;

/// <summary>
/// Reads C# code literal by literal: quoted, verbatim, interpolated and raw texts, and quoted characters, each whole over as many
/// lines as it runs, and passes over comments. An interpolated text is one literal with the texts in its holes.
/// </summary>
sealed class CodeLiterals(string code)
{
    int at;
    int line = 1;
    int counted;

    /// <summary>Each literal as it is written, its prefix and quotes included, with the line it begins on.</summary>
    public static IEnumerable<(int Line, string Text)> In(string code) => new CodeLiterals(code).All();

    IEnumerable<(int Line, string Text)> All()
    {
        while (at < code.Length)
        {
            var start = at;
            if (SkipComment())
            {
                continue;
            }

            if (SkipLiteral())
            {
                yield return (LineOf(start), code[start..at]);
            }
            else
            {
                at++;
            }
        }
    }

    int LineOf(int position)
    {
        line += code.AsSpan(counted, position - counted).Count('\n');
        counted = position;
        return line;
    }

    bool IsAt(string text) => code.AsSpan(at).StartsWith(text, StringComparison.Ordinal);

    int QuotesFrom(int position)
    {
        var end = position;
        while (end < code.Length && code[end] == '"')
        {
            end++;
        }

        return end - position;
    }

    bool SkipComment()
    {
        if (IsAt("//"))
        {
            var end = code.IndexOf('\n', at);
            at = end < 0 ? code.Length : end;
            return true;
        }

        if (IsAt("/*"))
        {
            var end = code.IndexOf("*/", at + 2, StringComparison.Ordinal);
            at = end < 0 ? code.Length : end + 2;
            return true;
        }

        return false;
    }

    /// <summary>Where a literal begins, moves past its end.</summary>
    bool SkipLiteral()
    {
        if (code[at] == '\'')
        {
            SkipCharacter();
            return true;
        }

        var quote = at;
        while (quote < code.Length && code[quote] is '$' or '@')
        {
            quote++;
        }

        if (quote == code.Length || code[quote] != '"')
        {
            return false;
        }

        var (verbatim, interpolated, quotes) = (code[at..quote].Contains('@'), code[at..quote].Contains('$'), QuotesFrom(quote));
        at = quote;
        if (verbatim)
        {
            SkipQuoted(verbatim: true, interpolated);
        }
        else if (quotes >= 3)
        {
            SkipRaw(quotes);
        }
        else if (quotes == 2)
        {
            at += 2;
        }
        else
        {
            SkipQuoted(verbatim: false, interpolated);
        }

        return true;
    }

    void SkipCharacter()
    {
        at += code.AsSpan(at + 1).StartsWith("\\") ? 3 : 2;
        while (at < code.Length && code[at] is not '\'' and not '\n')
        {
            at++;
        }

        at = Math.Min(at + 1, code.Length);
    }

    /// <summary>A raw text ends at the first run of as many quotes as opened it; nothing within it can hold such a run.</summary>
    void SkipRaw(int quotes)
    {
        var end = code.IndexOf(new string('"', quotes), at + quotes, StringComparison.Ordinal);
        at = end < 0 ? code.Length : end + QuotesFrom(end);
    }

    void SkipQuoted(bool verbatim, bool interpolated)
    {
        at++;
        while (at < code.Length)
        {
            switch (code[at])
            {
                case '"' when verbatim && at + 1 < code.Length && code[at + 1] == '"':
                case '\\' when !verbatim:
                case '{' when interpolated && at + 1 < code.Length && code[at + 1] == '{':
                    at += 2;
                    break;
                case '"':
                    at++;
                    return;
                case '\n' when !verbatim:
                    return;
                case '{' when interpolated:
                    at++;
                    SkipHole();
                    break;
                default:
                    at++;
                    break;
            }
        }
    }

    /// <summary>The code in a hole of an interpolated text, with the literals in it, up to the brace that closes the hole.</summary>
    void SkipHole()
    {
        var depth = 0;
        while (at < code.Length)
        {
            if (SkipComment() || SkipLiteral())
            {
                continue;
            }

            switch (code[at++])
            {
                case '(' or '[' or '{':
                    depth++;
                    break;
                case '}' when depth == 0:
                    return;
                case ')' or ']' or '}':
                    depth--;
                    break;
            }
        }
    }
}
