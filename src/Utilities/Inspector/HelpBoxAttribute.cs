/*
 * Holds a message and its kind; the one-argument constructor keeps the Info initialiser, while the
 * other overwrites it with msgType.
 */
namespace Tessel;

/// <summary>Shows a message box above the field.</summary>
public class HelpBoxAttribute : FieldDrawerAttribute
{
    public string text;
    public HelpBoxMsgType msgType = HelpBoxMsgType.Info;

    public HelpBoxAttribute(string text)
    {
        this.text = text;
    }

    public HelpBoxAttribute(string text, HelpBoxMsgType msgType)
    {
        this.text = text;
        this.msgType = msgType;
    }
}
