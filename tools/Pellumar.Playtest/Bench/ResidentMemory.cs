namespace Pellumar.Playtest;

/// <summary>What the process holds in memory, from the kernel's own count, in megabytes.</summary>
static class ResidentMemory
{
    /// <summary>Now.</summary>
    public static double Megabytes => Read("VmRSS:");

    /// <summary>The most it has held at any moment.</summary>
    public static double PeakMegabytes => Read("VmHWM:");

    static double Read(string field)
    {
        if (!OperatingSystem.IsLinux())
            return Environment.WorkingSet / 1048576.0;
        string line = File.ReadLines("/proc/self/status").First(line => line.StartsWith(field));
        return long.Parse(line[field.Length..].Trim().Split(' ')[0]) / 1024.0;
    }
}
