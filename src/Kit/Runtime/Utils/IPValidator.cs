/*
 * Tests whether a text contains four dotted numbers from 0 to 255; null gives false.
 */
using System.Text.RegularExpressions;

namespace Korvane.Core.Runtime.Utils;

/// <summary>Finds a dotted IPv4 address anywhere in a text.</summary>
public static partial class IPValidator
{
    public static bool IsValidIPAddress(string str) => str is not null && Address().IsMatch(str);

    [GeneratedRegex(@"\b(25[0-5]|2[0-4][0-9]|[01]?[0-9][0-9]?)\.(25[0-5]|2[0-4][0-9]|[01]?[0-9][0-9]?)\.(25[0-5]|2[0-4][0-9]|[01]?[0-9][0-9]?)\.(25[0-5]|2[0-4][0-9]|[01]?[0-9][0-9]?)\b")]
    private static partial Regex Address();
}
