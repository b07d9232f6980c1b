/*
 * Keeps one ready-made zero vector for callers to share.
 */
using Marrowby.Engine;

namespace Korvane.Core.Runtime.Utils;

public static class Vector2Utils
{
    public static readonly Vector2 Zero = new(0f, 0f);
}
