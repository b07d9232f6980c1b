using System.Globalization;
using System.Text.RegularExpressions;
using Marrowby.Engine;

namespace Korvane.Core.Runtime.Utils;

/// <summary>
/// Checks the form of an e-mail address: a quoted or plain local part, then a domain of dotted labels or
/// a bracketed IPv4 address. The domain is converted to its ASCII form first. Every match is bounded in
/// time, and an address that takes too long counts as invalid.
/// </summary>
public static class EmailValidator
{
    private static readonly TimeSpan MatchTimeout = TimeSpan.FromMilliseconds(250);

    private const string Pattern = @"^(?("")("".+?(?<!\\)""@)|(([0-9a-z]((\.(?!\.))|[-!#\$%&'\*\+/=\?\^`\{\}\|~\w])*)(?<=[0-9a-z])@))(?(\[)(\[(\d{1,3}\.){3}\d{1,3}\])|(([0-9a-z][-\w]*[0-9a-z]*\.)+[a-z0-9][\-a-z0-9]{0,22}[a-z0-9]))$";

    private static readonly Regex Domain = new("(@)(.+)$", RegexOptions.None, MatchTimeout);
    private static readonly Regex Address = new(Pattern, RegexOptions.IgnoreCase, MatchTimeout);
    private static readonly IdnMapping Idn = new();

    private static readonly WorldLocal<bool> invalid = new();

    private static bool isInvalid
    {
        get => invalid.Value;
        set => invalid.Value = value;
    }

    public static bool IsValidEmail(string? emailString)
    {
        isInvalid = false;
        if (string.IsNullOrEmpty(emailString))
        {
            return false;
        }
        try
        {
            emailString = Domain.Replace(emailString, DomainMapper);
            if (isInvalid)
            {
                return false;
            }
            return Address.IsMatch(emailString);
        }
        catch (RegexMatchTimeoutException)
        {
            return false;
        }
    }

    private static string DomainMapper(Match match)
    {
        try
        {
            return match.Groups[1].Value + Idn.GetAscii(match.Groups[2].Value);
        }
        catch (ArgumentException)
        {
            isInvalid = true;
            return match.Value;
        }
    }
}
