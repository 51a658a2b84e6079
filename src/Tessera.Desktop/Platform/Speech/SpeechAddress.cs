using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Tessera.Desktop.Platform.Speech;

/// <summary>
/// Where the speech service listens, found the way its own client library finds it:
/// <c>SPEECHD_ADDRESS</c> first (<c>unix_socket[:PATH]</c> or <c>inet_socket[:HOST[:PORT]]</c>),
/// else the user's socket, <c>$XDG_RUNTIME_DIR/speech-dispatcher/speechd.sock</c>, or without a
/// runtime folder the same under the cache folder (<c>$XDG_CACHE_HOME</c>, else <c>~/.cache</c>).
/// Only the default address may start the service itself (its autospawn): an address the player
/// gave names a service somebody else runs.
/// </summary>
public sealed record SpeechAddress
{
    public const string VARIABLE = "SPEECHD_ADDRESS";
    public const string SOCKET_NAME = "speech-dispatcher/speechd.sock";
    public const int DEFAULT_PORT = 6560;
    public const string DEFAULT_HOST = "127.0.0.1";

    /// <summary>The Unix socket's path, or null for an inet socket.</summary>
    public string SocketPath { get; init; }
    public string Host { get; init; }
    public int Port { get; init; }

    /// <summary>The address was not given by the player: the service may be started on it.</summary>
    public bool IsDefault { get; init; }

    public bool IsUnix => SocketPath != null;

    public override string ToString() => IsUnix ? "unix_socket:" + SocketPath : $"inet_socket:{Host}:{Port}";

    public EndPoint EndPoint => IsUnix ? new UnixDomainSocketEndPoint(SocketPath) : new DnsEndPoint(Host, Port);

    /// <summary>
    /// The address from the environment <paramref name="env"/> (a variable's value, or null when
    /// unset); null with <paramref name="problem"/> when <c>SPEECHD_ADDRESS</c> cannot be read or
    /// no socket path can be made.
    /// </summary>
    public static SpeechAddress Resolve(Func<string, string> env, out string problem)
    {
        problem = null;
        var given = env(VARIABLE);
        if (!string.IsNullOrWhiteSpace(given)) return Parse(given.Trim(), env, out problem);
        var path = DefaultSocketPath(env);
        if (path == null) problem = "no runtime, cache or home folder to find the speech socket in";
        return path == null ? null : new SpeechAddress { SocketPath = path, IsDefault = true };
    }

    static SpeechAddress Parse(string text, Func<string, string> env, out string problem)
    {
        problem = null;
        var parts = text.Split(':');
        switch (parts[0])
        {
            case "unix_socket":
            {
                // The path may hold colons of its own: everything after the method is the path.
                var path = text.Length > "unix_socket:".Length ? text["unix_socket:".Length..] : null;
                if (path == null)
                {
                    path = DefaultSocketPath(env);
                    if (path == null) problem = "no folder for the default speech socket";
                    return path == null ? null : new SpeechAddress { SocketPath = path, IsDefault = true };
                }
                if (!Path.IsPathRooted(path))
                {
                    problem = $"{VARIABLE} names a socket path that is not absolute: '{path}'";
                    return null;
                }
                return new SpeechAddress { SocketPath = path };
            }
            case "inet_socket":
            {
                var host = parts.Length > 1 && parts[1].Length > 0 ? parts[1] : DEFAULT_HOST;
                int port = DEFAULT_PORT;
                if (parts.Length > 2 && !(int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out port) && port is > 0 and < 65536))
                {
                    problem = $"{VARIABLE} names a port that is not a number from 1 to 65535: '{parts[2]}'";
                    return null;
                }
                if (parts.Length > 3)
                {
                    problem = $"{VARIABLE} has more parts than inet_socket:HOST:PORT: '{text}'";
                    return null;
                }
                return new SpeechAddress { Host = host, Port = port };
            }
        }
        problem = $"{VARIABLE} is neither unix_socket nor inet_socket: '{text}'";
        return null;
    }

    /// <summary>The user's socket: under the runtime folder, else under the cache folder.</summary>
    public static string DefaultSocketPath(Func<string, string> env)
    {
        var runtime = env("XDG_RUNTIME_DIR");
        if (IsAbsolute(runtime)) return Path.Combine(runtime, SOCKET_NAME);
        var cache = env("XDG_CACHE_HOME");
        if (IsAbsolute(cache)) return Path.Combine(cache, SOCKET_NAME);
        var home = env("HOME");
        return IsAbsolute(home) ? Path.Combine(home, ".cache", SOCKET_NAME) : null;
    }

    static bool IsAbsolute(string path) => !string.IsNullOrEmpty(path) && Path.IsPathRooted(path);
}
