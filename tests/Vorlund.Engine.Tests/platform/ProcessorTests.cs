/*
 * Checks the processor frequency that Device reads from Linux's proc and sys files. A test points
 * Device.SystemRoot at a temporary folder, writes the files it needs there and compares
 * ProcessorMegahertz with the expected figure. The root is static, so it goes back to "/"
 * afterwards; otherwise later readers would look into a deleted folder.
 */
namespace Vorlund.Engine.Tests;

public sealed class ProcessorTests : IDisposable
{
    const string CpuInfo = "proc/cpuinfo";
    const string Scaling = "sys/devices/system/cpu/cpu{0}/cpufreq/cpuinfo_max_freq";

    readonly TemporaryFolder system = new();

    public ProcessorTests() => Device.SystemRoot = system.Path;

    public void Dispose()
    {
        Device.SystemRoot = "/";
        system.Dispose();
    }

    [Theory]
    // An idle first core runs slower than the machine can.
    [InlineData("cpu MHz\t\t: 800.000\ncpu MHz\t\t: 3400.000\n", "3600000 4200000", 4200)]
    [InlineData("model name\t: Intel(R) Core(TM) i5-8250U CPU @ 1.60GHz\ncpu MHz\t\t: 800.000\n", "", 1600)]
    [InlineData("processor\t: 0\ncpu MHz\t\t: 799.912\n\nprocessor\t: 1\ncpu MHz\t\t: 2445.408\n", "", 2445)]
    // Most ARM systems name no frequency in their processor list.
    [InlineData("processor\t: 0\nBogoMIPS\t: 50.00\nFeatures\t: fp asimd\n", "", 0)]
    [InlineData("", "", 0)]
    public void The_frequency_is_the_processor_s_highest_that_the_system_tells(
        string cpuInfo,
        string maxKilohertz,
        int megahertz
    )
    {
        // An empty text leaves the file out altogether, so the last case covers a system without a
        // processor list, for which the answer is 0.
        if (cpuInfo.Length > 0)
            system.Write(CpuInfo, cpuInfo);
        foreach (
            var (frequency, core) in maxKilohertz
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select((f, i) => (f, i))
        )
            system.Write(string.Format(Scaling, core), $"{frequency}\n");

        // The scaling files hold kilohertz: 4200000 gives 4200 and outdoes the list's 3400.
        // Without them, the 1.60GHz in the model name outdoes the 800 of an idle core.
        Assert.Equal(megahertz, Device.ProcessorMegahertz);
    }

    [Fact]
    public void The_frequency_is_read_afresh_on_every_call()
    {
        system.Write(CpuInfo, "cpu MHz\t\t: 1100.000\n");
        var first = Device.ProcessorMegahertz;
        system.Write(string.Format(Scaling, 0), "2900000\n");

        Assert.Equal((1100, 2900), (first, Device.ProcessorMegahertz));
    }
}
