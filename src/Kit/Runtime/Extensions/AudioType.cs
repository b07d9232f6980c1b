namespace Korvane.Core.Runtime.Extensions;

/// <summary>Encodings of audio files the platform streams.</summary>
public enum AudioType
{
    Unknown = 0,
    Mpeg = 1,
}
