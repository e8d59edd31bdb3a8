using System.Diagnostics;
using System.IO.MemoryMappedFiles;
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace Tarnwick.Guards;

/// <summary>
/// What only the host may reach, a call to each name on the list. It is built on its own and among the sources of the engine
/// and of the game, which must refuse it alike. A seeded generator and a reader over text in memory are allowed.
/// </summary>
public static class Banned
{
    // The clock, and time that passes on the machine's clock.
    public static DateTime Now() => DateTime.Now; // expect RS0030

    public static DateTime UtcNow() => DateTime.UtcNow; // expect RS0030

    public static DateTime Today() => DateTime.Today; // expect RS0030

    public static DateTimeOffset OffsetNow() => DateTimeOffset.Now; // expect RS0030

    public static DateTimeOffset OffsetUtcNow() => DateTimeOffset.UtcNow; // expect RS0030

    public static TimeProvider Clock() => TimeProvider.System; // expect RS0030

    public static long Ticks() => Stopwatch.GetTimestamp(); // expect RS0030

    public static System.Threading.Timer Timer() => new(_ => { }); // expect RS0030

    public static System.Timers.Timer Elapsing() => new(); // expect RS0030

    public static Task Delay() => Task.Delay(TimeSpan.FromSeconds(1)); // expect RS0030

    public static Task DelayMilliseconds() => Task.Delay(1000); // expect RS0030

    public static void Sleep() => Thread.Sleep(1); // expect RS0030

    // Randomness that no seed replays.
    public static Random Unseeded() => new(); // expect RS0030

    public static Random Shared() => Random.Shared; // expect RS0030

    public static Random Seeded() => new(7);

    public static Guid Id() => Guid.NewGuid(); // expect RS0030

    public static Guid TimedId() => Guid.CreateVersion7(); // expect RS0030

    public static int Secret() => RandomNumberGenerator.GetInt32(10); // expect RS0030

    // Files.
    public static bool FileExists(string path) => File.Exists(path); // expect RS0030

    public static bool FolderExists(string path) => Directory.Exists(path); // expect RS0030

    public static Stream Opened(string path) => new FileStream(path, FileMode.Open); // expect RS0030

    public static long Length(string path) => new FileInfo(path).Length; // expect RS0030

    public static bool Listed(string path) => new DirectoryInfo(path).Exists; // expect RS0030

    public static long Free() => new DriveInfo("/").AvailableFreeSpace; // expect RS0030

    public static FileSystemWatcher Watched(string path) => new(path); // expect RS0030

    public static MemoryMappedFile Mapped(string path) => MemoryMappedFile.CreateFromFile(path); // expect RS0030

    public static string Absolute(string path) => Path.GetFullPath(path); // expect RS0030

    public static string Temporary() => Path.GetTempPath(); // expect RS0030

    public static TextReader Read(string path) => new StreamReader(path); // expect RS0030

    public static TextReader ReadOptions(string path) => new StreamReader(path, new FileStreamOptions()); // expect RS0030

    public static TextWriter Write(string path) => new StreamWriter(path, append: true); // expect RS0030

    public static TextReader ReadText(string text) => new StringReader(text);

    // The machine, its processes, its console and the network.
    public static void Debugging() => Process.EnterDebugMode(); // expect RS0030

    public static string Machine() => Environment.MachineName; // expect RS0030

    public static void Print(string line) => Console.WriteLine(line); // expect RS0030

    public static bool Network() => NetworkInterface.GetIsNetworkAvailable(); // expect RS0030

    public static HttpClient Client() => new(); // expect RS0030

    public static HttpMessageInvoker Invoker() => new(new SocketsHttpHandler()); // expect RS0030

    public static Socket Connection() => new(SocketType.Stream, ProtocolType.Tcp); // expect RS0030

    public static Task<IPAddress[]> Addresses(string host) => Dns.GetHostAddressesAsync(host); // expect RS0030

    // Other threads.
    public static Thread Started() => new(() => { }); // expect RS0030

    public static bool Queued() => ThreadPool.QueueUserWorkItem(_ => { }); // expect RS0030

    public static Task Run() => Task.Run(() => { }); // expect RS0030

    public static Task<int> RunResult() => Task.Run(() => 1); // expect RS0030

    public static Task<int> RunTask() => Task.Run(() => Task.FromResult(1)); // expect RS0030

    public static Task Factory() => Task.Factory.StartNew(() => { }); // expect RS0030

    public static void Loop() => Parallel.For(0, 2, _ => { }); // expect RS0030
}
