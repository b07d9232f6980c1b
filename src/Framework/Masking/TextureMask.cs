using Marrowby.Engine;

namespace Tessel;

/// <summary>
/// A coverage mask kept in a texture: each cell holds an amount from 0 to 1, drawn as a shade of red, and
/// cells can be partly or wholly excluded. Reports how much of the maskable area is covered.
/// </summary>
public sealed class TextureMask
{
    /// <summary>The colour of a fully masked cell.</summary>
    public static readonly Color32 MaskedColor = new(255, 0, 0, 255);

    public readonly int width;
    public readonly int height;
    public readonly int length;
    public readonly Color clearColor;
    public readonly float doneThreshold;
    public readonly Texture2D tex;
    public bool dirty;

    private readonly float[] masked;
    private float maskedCount;
    private readonly float[] nonMaskable;
    private float nonMaskableCount;

    /// <summary>A square mask of <paramref name="size"/> by <paramref name="size"/> cells.</summary>
    public TextureMask(int size, float doneRatio, Color? clear = null)
        : this(size, size, size * size, doneRatio, clear)
    {
    }

    /// <summary>A mask of <paramref name="w"/> by <paramref name="h"/> pixels whose first <paramref name="l"/> pixels are cells.</summary>
    public TextureMask(int w, int h, int l, float doneRatio, Color? clear = null)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(l, w * h);
        ArgumentOutOfRangeException.ThrowIfNegative(l);
        width = w;
        height = h;
        length = l;
        doneThreshold = doneRatio;
        clearColor = clear ?? new Color(0f, 0f, 0f, 0f);
        tex = new Texture2D(w, h, "TextureMask") { MipMaps = false };
        masked = new float[l];
        nonMaskable = new float[l];
        tex.Fill(ClearPixel());
        tex.Apply();
    }

    /// <summary>Per-cell editing of the texture's pixels, as handed out by <see cref="Modify"/>.</summary>
    public delegate void PixelEditor(Span<Color32> pixels);

    public enum MaskOperation
    {
        Set = 0,
        Shift = 1,
        Max = 2,
        Min = 3,
    }

    /// <summary>Covered share of the maskable area, from 0 to 1; 1 when nothing can be masked.</summary>
    public float maskedRatio => length <= 0 || nonMaskableCount == length
        ? 1f
        : Maths.Clamp01(maskedCount / (length - nonMaskableCount));

    /// <summary>Progress towards the goal ratio, from 0 to 1.</summary>
    public float doneRatio => doneThreshold == 0f ? 1f : Maths.Clamp01(maskedRatio / doneThreshold);

    public bool isDone => maskedRatio >= doneThreshold;

    /// <summary>
    /// Changes cell <paramref name="i"/> in <paramref name="pixels"/> (the texture's own, from <see cref="Modify"/>),
    /// held below what its exclusion leaves. Neither uploads nor marks the texture.
    /// </summary>
    public void Mask(Span<Color32> pixels, int i, float m, MaskOperation op)
    {
        var old = masked[i];
        var amount = op switch
        {
            MaskOperation.Shift => old + m,
            MaskOperation.Max => Math.Max(old, m),
            MaskOperation.Min => Math.Min(old, m),
            _ => m,
        };
        amount = Maths.Clamp01(amount);
        var excluded = nonMaskable[i];
        if (excluded > 0f)
        {
            amount = Math.Min(amount, 1f - excluded);
        }
        pixels[i] = new Color32(Scale(MaskedColor.r, amount), Scale(MaskedColor.g, amount), Scale(MaskedColor.b, amount), Scale(MaskedColor.a, amount));
        masked[i] = amount;
        maskedCount += amount - old;
    }

    /// <summary>Masks every cell fully.</summary>
    public void MaskAll(bool apply) => Modify(pixels =>
    {
        for (var i = 0; i < length; i++)
        {
            Mask(pixels, i, 1f, MaskOperation.Set);
        }
    }, apply);

    /// <summary>Hands the texture's pixels to <paramref name="action"/>, then uploads now or marks them for <see cref="TryApply"/>.</summary>
    public void Modify(PixelEditor? action, bool apply)
    {
        action?.Invoke(tex.Pixels);
        if (apply)
        {
            Apply();
        }
        else
        {
            dirty = true;
        }
    }

    public void Apply() => tex.Apply();

    /// <summary>Uploads pending changes; true when there were any.</summary>
    public bool TryApply()
    {
        if (!dirty)
        {
            return false;
        }
        dirty = false;
        Apply();
        return true;
    }

    /// <summary>Clears the texture and every amount and exclusion.</summary>
    public void Reset()
    {
        tex.Fill(ClearPixel());
        Apply();
        Array.Clear(masked);
        Array.Clear(nonMaskable);
        maskedCount = 0f;
        nonMaskableCount = 0f;
        dirty = true;
    }

    public void SetNonMaskable(int i, float v)
    {
        nonMaskableCount += v - nonMaskable[i];
        nonMaskable[i] = v;
    }

    public float GetNonMaskable(int i) => nonMaskable[i];

    public float GetMask(int i) => masked[i];

    /// <summary>The cell at pixel (x, y); false when that pixel is outside the texture or not a cell.</summary>
    public bool GetIndex(int x, int y, ref int i)
    {
        i = x + (y * width);
        return x >= 0 && x < width && y >= 0 && y < height && i >= 0 && i < length;
    }

    /// <summary>The cell at (x, y) given as fractions of the size.</summary>
    public bool GetIndexFloat(float x, float y, ref int i) => GetIndex(Truncate(x * width), Truncate(y * height), ref i);

    /// <summary>Destroys the texture at once.</summary>
    public void Destroy()
    {
        if (tex.Exists())
        {
            EngineObject.DestroyImmediate(tex);
        }
    }

    private Color32 ClearPixel() => new(ToByte(clearColor.r), ToByte(clearColor.g), ToByte(clearColor.b), ToByte(clearColor.a));

    private static byte ToByte(float channel) => (byte)Math.Round(Maths.Clamp01(channel) * 255f, MidpointRounding.ToEven);

    private static byte Scale(byte channel, float amount) => (byte)(channel * amount);

    // Saturates instead of wrapping for far-off or non-finite fractions; those land outside the texture.
    private static int Truncate(float v) => float.IsNaN(v) ? -1 : (int)Math.Clamp(v, int.MinValue / 2, int.MaxValue / 2);
}
