namespace Tessel;

/// <summary>The kind of message a help box shows.</summary>
public enum HelpBoxMsgType
{
    None = 0,
    Info = 1,
    Warning = 2,
    Error = 3,
}
