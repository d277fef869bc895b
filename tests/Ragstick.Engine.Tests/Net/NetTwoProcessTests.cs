using System.Diagnostics;
using System.Globalization;

namespace Ragstick.Engine.Tests.Net;

public class NetTwoProcessTests
{
    private static string PeerProgram()
    {
        var here = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);
        var peerFolder = here.Replace($"{Path.DirectorySeparatorChar}Ragstick.Engine.Tests{Path.DirectorySeparatorChar}",
            $"{Path.DirectorySeparatorChar}Ragstick.NetPeer{Path.DirectorySeparatorChar}");
        return Path.Combine(peerFolder, "Ragstick.NetPeer.dll");
    }

    private static Process Start(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(PeerProgram());
        foreach (var a in args) info.ArgumentList.Add(a);
        return Process.Start(info)!;
    }

    [Fact]
    public void Two_processes_connect_and_the_client_sees_the_host_object_move()
    {
        Assert.True(File.Exists(PeerProgram()), $"the peer program is missing at {PeerProgram()}");
        using var host = Start("host", "two-process-key");
        Process? client = null;
        try
        {
            var first = host.StandardOutput.ReadLine() ?? "";
            Assert.StartsWith("port ", first);
            client = Start("client", first["port ".Length..], "two-process-key");
            var seen = new List<float>();
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < TimeSpan.FromSeconds(15) && seen.Count < 5)
            {
                var line = client.StandardOutput.ReadLine();
                if (line == null) break;
                if (!line.StartsWith("at ")) continue;
                var x = float.Parse(line.Split(' ')[1], CultureInfo.InvariantCulture);
                if (seen.Count == 0 || x > seen[^1]) seen.Add(x);
            }
            if (seen.Count < 5)
            {
                client.Kill();
                Assert.Fail($"the client saw positions {string.Join(", ", seen)}; {client.StandardError.ReadToEnd()}");
            }
        }
        finally
        {
            if (client is { HasExited: false }) client.Kill();
            if (!host.HasExited) host.Kill();
            client?.Dispose();
        }
    }
}
