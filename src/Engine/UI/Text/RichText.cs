/*
 * Turns a marked-up string into a flat list of characters that each carry their full style, so
 * layout needs no knowledge of tags. Parse walks the string once; at each '<' it asks TryTag for a
 * tag, which leans on TryColor for colour values, and then updates the open styles or lets the '<'
 * through as text. Strip runs the same walk and keeps just the characters. No state outlives a
 * call, and the caller owns the output list.
 */
using System.Globalization;

namespace Marrowby.Engine;

/// <summary>
/// Reads the text mark-up the UI understands: &lt;color=#RRGGBB&gt; or #RRGGBBAA or a colour name,
/// &lt;b&gt; and &lt;size=N&gt;, each closed by its end tag, nested in any order. Anything else between
/// angle brackets, and a tag that does not parse, is shown as it stands.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Bounds the search for '&gt;' after a '&lt;', so a stray '&lt;' in long text costs at most
    /// this many characters.
    /// </summary>
    private const int MaxTagLength = 32;

    /// <summary>Appends the visible characters of <paramref name="text"/> with their styles.</summary>
    public static void Parse(string text, bool richText, int baseSize, bool baseBold, List<StyledChar> into)
    {
        // The caller's list is emptied first, so one list can be reused between calls.
        into.Clear();
        // Colour, size and bold are tracked apart, so tags of different kinds may close in any
        // order: in "<b><color=red>x</b>y</color>", y is red but not bold.
        Span<Color32> colors = stackalloc Color32[16];
        Span<int> sizes = stackalloc int[16];
        int colorDepth = 0;
        int sizeDepth = 0;
        int boldDepth = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (richText && c == '<' && TryTag(text, i, out int end, out var tag))
            {
                bool handled = true;
                switch (tag.Kind)
                {
                    // With all 16 levels in use the guard fails, and the opening tag falls to the
                    // default case and is shown as text. The guard also keeps the write inside the
                    // stack buffer.
                    case TagKind.Color when colorDepth < colors.Length:
                        colors[colorDepth++] = tag.Color;
                        break;
                    case TagKind.EndColor when colorDepth > 0:
                        colorDepth--;
                        break;
                    case TagKind.Size when sizeDepth < sizes.Length:
                        sizes[sizeDepth++] = tag.Size;
                        break;
                    case TagKind.EndSize when sizeDepth > 0:
                        sizeDepth--;
                        break;
                    case TagKind.Bold:
                        boldDepth++;
                        break;
                    case TagKind.EndBold when boldDepth > 0:
                        boldDepth--;
                        break;
                    // Also reached by an end tag with nothing open, which is then shown as typed.
                    default:
                        handled = false;
                        break;
                }
                if (handled)
                {
                    // Lands on the '>', which the loop's own increment then steps past.
                    i = end;
                    continue;
                }
            }
            // Dropped so that "\r\n" leaves a single '\n', the character TextLayout breaks lines
            // on.
            if (c == '\r')
            {
                continue;
            }
            into.Add(new StyledChar(
                c,
                sizeDepth > 0 ? sizes[sizeDepth - 1] : baseSize,
                baseBold || boldDepth > 0,
                colorDepth > 0,
                colorDepth > 0 ? colors[colorDepth - 1] : default));
        }
    }

    /// <summary>The text with its mark-up removed.</summary>
    public static string Strip(string text)
    {
        var chars = new List<StyledChar>(text.Length);
        // The size and weight passed here do not matter, since just Char is read back.
        Parse(text, richText: true, 0, false, chars);
        return string.Create(chars.Count, chars, static (span, list) =>
        {
            for (int i = 0; i < span.Length; i++)
            {
                span[i] = list[i].Char;
            }
        });
    }

    private static bool TryTag(string text, int start, out int end, out Tag tag)
    {
        tag = default;
        // The count is also capped by what remains of the text, as IndexOf throws when it runs
        // past the end. For "a<b>" with start 1 it is 2, end becomes 3 and the body is "b".
        end = text.IndexOf('>', start + 1, Math.Min(MaxTagLength, text.Length - start - 1));
        if (end < 0)
        {
            return false;
        }
        var body = text.AsSpan(start + 1, end - start - 1);
        switch (body)
        {
            case "b":
                tag = new Tag(TagKind.Bold, default, 0);
                return true;
            case "/b":
                tag = new Tag(TagKind.EndBold, default, 0);
                return true;
            case "/color":
                tag = new Tag(TagKind.EndColor, default, 0);
                return true;
            case "/size":
                tag = new Tag(TagKind.EndSize, default, 0);
                return true;
        }
        if (body.StartsWith("color=") && TryColor(body["color=".Length..], out var color))
        {
            tag = new Tag(TagKind.Color, color, 0);
            return true;
        }
        // NumberStyles.None accepts digits alone, so "size=+20" and "size= 20" fail, as do 0 and
        // 513.
        if (body.StartsWith("size=") && int.TryParse(body["size=".Length..], NumberStyles.None, CultureInfo.InvariantCulture, out int size) && size is > 0 and <= 512)
        {
            tag = new Tag(TagKind.Size, default, size);
            return true;
        }
        return false;
    }

    private static bool TryColor(ReadOnlySpan<char> value, out Color32 color)
    {
        // Lets a value be quoted, as in color="red".
        value = value.Trim('"');
        if (value.Length > 0 && value[0] == '#')
        {
            bool ok = Color.TryParseHex(value.ToString(), out var parsed);
            color = parsed;
            return ok;
        }
        // Names match by exact case, so "Red" gives null and its tag stays visible. The nullable
        // keeps "no such name" distinct from a real colour.
        Color? named = value switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "red" => Color.Red,
            "green" => Color.Green,
            "blue" => Color.Blue,
            "yellow" => Color.Yellow,
            "cyan" => Color.Cyan,
            "magenta" => Color.Magenta,
            "grey" or "gray" => Color.Gray,
            "orange" => new Color(1f, 0.647f, 0f),
            _ => null,
        };
        color = named ?? default;
        return named is not null;
    }

    private enum TagKind
    {
        Color,
        EndColor,
        Bold,
        EndBold,
        Size,
        EndSize,
    }

    /// <summary>
    /// Color is meaningful just for TagKind.Color and Size just for TagKind.Size; other kinds carry
    /// defaults.
    /// </summary>
    private readonly record struct Tag(TagKind Kind, Color32 Color, int Size);
}
