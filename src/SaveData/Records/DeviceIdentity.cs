using System.Security.Cryptography;
using System.Text;

namespace Halvard;

/// <summary>
/// Where this device's identifier comes from: the setting when one is given, else the machine's own
/// identifier, hashed with the game's name so that the raw machine id never leaves the machine.
/// </summary>
internal static class DeviceIdentity
{
    /// <summary>What the platform reports when it has no identifier.</summary>
    public const string Unsupported = "n/a";

    private const string AppSalt = "Marrowby.Halvard.device";
    private static readonly string[] MachineIdFiles = ["/etc/machine-id", "/var/lib/dbus/machine-id"];

    public static string Read()
    {
        var configured = SaveDataSettings.Current.DeviceId;
        if (!string.IsNullOrEmpty(configured))
        {
            return configured;
        }
        var machine = MachineId();
        return string.IsNullOrWhiteSpace(machine)
            ? Unsupported
            : Convert.ToHexString(HMACSHA256.HashData(Encoding.UTF8.GetBytes(machine.Trim()), Encoding.UTF8.GetBytes(AppSalt)))[..32];
    }

    private static string? MachineId()
    {
        try
        {
            if (OperatingSystem.IsWindows())
            {
                return Microsoft.Win32.Registry.GetValue(@"HKEY_LOCAL_MACHINE\SOFTWARE\Microsoft\Cryptography", "MachineGuid", null) as string;
            }
            foreach (var file in MachineIdFiles)
            {
                if (File.Exists(file))
                {
                    return File.ReadAllText(file);
                }
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            // Treated as a platform without an identifier.
        }
        return null;
    }
}
