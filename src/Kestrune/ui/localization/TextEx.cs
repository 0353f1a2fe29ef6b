namespace Veltro;

/// <summary>Puts Persian into a basic text, which by itself would wrap it with the lines in reverse order.</summary>
public static class TextEx
{
    const float NarrowestWrappedWidth = 20;
    const float Unlimited = 99999;

    public static BasicText SetTextAndWrap(this BasicText text, string? value, bool autoRtl, bool forcePersian)
    {
        if (value.HasContent() && autoRtl)
        {
            text.FitAlignment(value.IsRtl());
        }

        if (value.HasContent() && (forcePersian || value.HasRtl()))
        {
            value = value.Persian();
            if (text.Wrap && text.Node.Size.X > 0)
            {
                value = string.Join('\n', value.Split('\n').Select(line => WrapLine(text.WidthOf, line, text.Node.Size.X)));
            }
        }

        text.Text = value ?? "";
        return text;
    }

    /// <summary>Moves a text that is aligned to one side to the side where its language starts; a centred one stays.</summary>
    public static BasicText FitAlignment(this BasicText text, bool rtl)
    {
        if (text.Alignment.X != Anchor.Center.X)
        {
            text.Alignment = text.Alignment.WithX(rtl ? Anchor.Right.X : Anchor.Left.X);
        }

        return text;
    }

    /// <summary>Breaks a line that is in display order, from its right end on. Each resulting line ends with a blank.</summary>
    public static string WrapLine(Func<string, float> widthOf, string line, float width)
    {
        var (space, limit) = (widthOf(" "), width > NarrowestWrappedWidth ? width : Unlimited);
        List<string> lines = [""];
        var sum = 0f;
        foreach (var word in line.Split(' ').Reverse())
        {
            var advance = space + widthOf(word);
            sum += advance;
            if (sum > limit && lines[^1].Length > 0)
            {
                lines.Add("");
                sum = advance;
            }

            lines[^1] = $"{word} {lines[^1]}";
        }

        return string.Join('\n', lines);
    }
}
