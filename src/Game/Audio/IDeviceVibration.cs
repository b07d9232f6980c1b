/// <summary>A device's vibration motor, handed in by a host that has one; a desktop has none.</summary>
public interface IDeviceVibration
{
    /// <summary>Vibrates once, briefly.</summary>
    void Vibrate();
}
