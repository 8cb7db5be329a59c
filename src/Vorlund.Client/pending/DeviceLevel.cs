/*
 * Rates every device 3, without querying the hardware.
 */
namespace Vorlund.Client;

public static class DeviceLevel
{
    public static int GetDevicePerformanceLevel() => 3;
}
