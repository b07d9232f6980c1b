namespace Marrowby.Engine;

/// <summary>The bytes a read through <see cref="SafeFile"/> gave (none unless loaded or restored), and how it went.</summary>
public readonly record struct FileRead(byte[]? Data, ReadOutcome Outcome);
