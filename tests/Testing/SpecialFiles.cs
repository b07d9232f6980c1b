using System.Diagnostics;

namespace Marrowby.Testing;

/// <summary>What can stand where a file should be without being one: a pipe, and a link to an endless device.</summary>
public static class SpecialFiles
{
    public const string Pipe = "pipe";
    public const string LinkToZero = "link to /dev/zero";

    /// <summary>Makes a <paramref name="kind"/> at <paramref name="path"/>; false (nothing made) for any other kind.</summary>
    public static bool TryMake(string kind, string path)
    {
        switch (kind)
        {
            case Pipe:
                using (var mkfifo = Process.Start("mkfifo", path))
                {
                    mkfifo.WaitForExit();
                }
                return true;
            case LinkToZero:
                File.CreateSymbolicLink(path, "/dev/zero");
                return true;
            default:
                return false;
        }
    }
}
