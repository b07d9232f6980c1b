/*
 * Carries the answer of DeviceUtils.GetDeviceType; Phone is 0, so an unset value reads as Phone.
 */
namespace Korvane.Core.Runtime.Utils;

public enum DeviceType
{
    Phone = 0,
    Tablet = 1,
}
