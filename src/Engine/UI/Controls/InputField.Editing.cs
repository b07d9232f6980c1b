/*
 * Decides which characters enter the field and draws its caret. Assigned text goes through Filter,
 * which builds the result with Validate one character at a time, while HandleKeys calls Validate
 * directly for each character typed at the caret. A click becomes a caret index in CaretIndexAt,
 * and PlaceCaret moves and blinks the caret image each late frame while the field has focus. Both
 * read the caret stops laid out by the text component.
 */
namespace Marrowby.Engine;

/// <summary>Character filters and the caret.</summary>
public sealed partial class InputField
{
    private const string EmailSymbols = "!#$%&'*+-/=?^_`{|}~";

    /// <summary>The text with what the content type refuses left out, cut to the limit.</summary>
    private string Filter(string text)
    {
        var kept = new System.Text.StringBuilder(text.Length);
        foreach (char c in text)
        {
            if (CharacterLimit > 0 && kept.Length >= CharacterLimit)
            {
                break;
            }
            // Judged against what was kept so far, not the raw input, so "--5" becomes "-5" in a
            // number field.
            char accepted = Validate(kept.ToString(), kept.Length, c);
            if (accepted != '\0')
            {
                kept.Append(accepted);
            }
        }
        return kept.ToString();
    }

    /// <summary>The character to insert at a position, or '\0' to refuse it.</summary>
    private char Validate(string text, int position, char c)
    {
        // Refused for every content type, so line breaks and tabs are dropped even from Standard
        // text.
        if (char.IsControl(c))
        {
            return '\0';
        }
        switch (ContentType)
        {
            case FieldContentType.IntegerNumber:
                return char.IsAsciiDigit(c) || (c == '-' && position == 0 && !text.StartsWith('-')) ? c : '\0';
            case FieldContentType.DecimalNumber:
                if (char.IsAsciiDigit(c) || (c == '-' && position == 0 && !text.StartsWith('-')))
                {
                    return c;
                }
                // One point only, and not in front of a leading minus, which would give ".-5".
                return c == '.' && !text.Contains('.') && !(position == 0 && text.StartsWith('-')) ? c : '\0';
            case FieldContentType.Alphanumeric:
                return char.IsAsciiLetterOrDigit(c) ? c : '\0';
            case FieldContentType.EmailAddress:
                if (char.IsAsciiLetterOrDigit(c) || EmailSymbols.Contains(c))
                {
                    return c;
                }
                if (c == '@')
                {
                    return text.Contains('@') ? '\0' : c;
                }
                if (c == '.')
                {
                    // Typing can insert in the middle, so both neighbours count; Filter only
                    // appends, so there only the left one matters.
                    bool afterDot = position > 0 && text[position - 1] == '.';
                    bool beforeDot = position < text.Length && text[position] == '.';
                    return position > 0 && !afterDot && !beforeDot ? c : '\0';
                }
                return '\0';
            default:
                return c;
        }
    }

    /// <summary>The caret index nearest a screen point.</summary>
    private int CaretIndexAt(Vector2 screenPoint)
    {
        if (_textComponent is not { IsDestroyed: false } text
            || !RectTransformUtility.ScreenPointToLocalPointInRectangle(text.RectTransform, screenPoint, out var local))
        {
            return _value.Length;
        }
        var carets = text.LaidOutCarets();
        int best = _value.Length;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < carets.Count && i <= _value.Length; i++)
        {
            var stop = carets[i];
            // Zero within the stop's height, which runs up from its Position. Being 10 units above
            // or below costs 40, so the caret favours the line under the pointer over a nearer
            // column on another.
            float dy = local.y < stop.Position.y ? stop.Position.y - local.y : MathF.Max(0f, local.y - (stop.Position.y + stop.Height));
            float distance = MathF.Abs(local.x - stop.Position.x) + (dy * 4f);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = i;
            }
        }
        return best;
    }

    private void PlaceCaret()
    {
        if (_textComponent is not { IsDestroyed: false } text)
        {
            return;
        }
        var caret = CaretImage(text);
        var carets = text.LaidOutCarets();
        // CaretPosition can be set to any number from outside, so it is held to the stops that
        // exist.
        int index = Math.Clamp(CaretPosition, 0, Math.Max(0, carets.Count - 1));
        if (carets.Count == 0)
        {
            return;
        }
        var stop = carets[index];
        var rt = caret.RectTransform;
        // Anchoring at the text's pivot makes the anchored position count from the text's local
        // origin, the space the stops are in.
        rt.AnchorMin = text.RectTransform.Pivot;
        rt.AnchorMax = text.RectTransform.Pivot;
        rt.Pivot = Vector2.Zero;
        rt.SizeDelta = new Vector2(CaretWidth, stop.Height);
        rt.AnchoredPosition = stop.Position;
        caret.Color = CaretColor;
        // Each blink has two halves and even ones are lit: at rate 0.85, 0.7 s gives 0.7 * 1.7 =
        // 1.19, cut to 1, so off. Resetting _blinkStart shows the caret at once.
        bool on = CaretBlinkRate <= 0f || ((int)((GameTime.UnscaledTime - _blinkStart) * CaretBlinkRate * 2f) % 2) == 0;
        ShowCaret(on);
    }

    private Image CaretImage(Text text)
    {
        if (_caret is { IsDestroyed: false } existing)
        {
            return existing;
        }
        var o = new SceneObject("Caret");
        var rt = o.AddComponent<RectTransform>();
        rt.SetParent(text.Transform, keepWorldPose: false);
        _caret = o.AddComponent<Image>();
        _caret.RaycastTarget = false;
        return _caret;
    }

    private void ShowCaret(bool on)
    {
        if (_caret is { IsDestroyed: false } caret)
        {
            caret.Enabled = on;
        }
    }
}
