/*
 * Reads the machine's figures into a `Hardware` value and lets `TierOf` judge them, which depends
 * on nothing but that value.
 */
namespace Vorlund.Client;

/// <summary>Sorts the machine into performance tier 1 (high), 2 or 3: the graphics level until the player picks one.</summary>
public static class DeviceLevel
{
    public static int GetDevicePerformanceLevel() => GetAndroidDeviceLevel();

    public static int GetAndroidDeviceLevel() =>
        TierOf(
            new Hardware(
                Device.ProcessorMegahertz,
                Device.ProcessorCount,
                Device.MemoryMegabytes,
                Device.GraphicsMemoryMegabytes,
                // Every desktop driver of OpenGL 3.3 offers both.
                HasThreadedGraphics: true,
                HasWideIndices: true
            )
        );

    /// <summary>
    /// The order matters, since a machine fit for tier 1 also meets the limits of tier 2. Limits
    /// are inclusive and all must hold: 2400 MHz, 8 cores and 8192 MB with 1024 MB of graphics
    /// memory misses tier 1 on the last figure alone and gets 2.
    /// </summary>
    internal static int TierOf(Hardware hardware) =>
        hardware switch
        {
            {
                Megahertz: >= 2000,
                Cores: >= 8,
                Megabytes: >= 6144,
                GraphicsMegabytes: >= 2048,
                HasThreadedGraphics: true,
                HasWideIndices: true
            } => 1,
            { Megahertz: >= 1200, Cores: >= 4, Megabytes: >= 4096, GraphicsMegabytes: >= 512 } => 2,
            _ => 3,
        };

    internal readonly record struct Hardware(
        int Megahertz,
        int Cores,
        int Megabytes,
        int GraphicsMegabytes,
        bool HasThreadedGraphics,
        bool HasWideIndices
    );
}
