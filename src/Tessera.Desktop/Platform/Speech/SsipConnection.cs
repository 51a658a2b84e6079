using System.Net.Sockets;
using System.Text;

namespace Tessera.Desktop.Platform.Speech;

/// <summary>
/// One connection to the speech service in its own line protocol (SSIP): a command is a line,
/// the answer one or more lines of a three-digit code, the last with a space after the code
/// (the others with a dash); codes from 200 to 299 say yes. A text to say follows SPEAK as
/// lines of its own, ended by a line of one dot.
/// </summary>
public sealed class SsipConnection : IDisposable
{
    /// <summary>Longest wait for one answer: a service that stops answering is dropped, never waited on for ever.</summary>
    public static readonly TimeSpan ANSWER_TIME_OUT = TimeSpan.FromSeconds(5);

    readonly Socket m_Socket;
    readonly NetworkStream m_Stream;
    readonly StreamReader m_Reader;

    SsipConnection(Socket socket)
    {
        m_Socket = socket;
        m_Socket.ReceiveTimeout = (int)ANSWER_TIME_OUT.TotalMilliseconds;
        m_Socket.SendTimeout = (int)ANSWER_TIME_OUT.TotalMilliseconds;
        m_Stream = new NetworkStream(socket, ownsSocket: true);
        m_Reader = new StreamReader(m_Stream, new UTF8Encoding(false), false, 1024, leaveOpen: true);
    }

    /// <summary>Connects to the service; throws <see cref="SocketException"/> when nothing listens there.</summary>
    public static SsipConnection Open(SpeechAddress address)
    {
        var socket = address.IsUnix
            ? new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified)
            : new Socket(SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Connect(address.EndPoint);
            return new SsipConnection(socket);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>Sends one command line and reads its answer; the answer's code.</summary>
    public int Command(string line)
    {
        Write(line + "\r\n");
        return ReadAnswer();
    }

    /// <summary>Says one text: SPEAK, the text, the closing dot. True when the service queued it.</summary>
    public bool Speak(string text)
    {
        if (Command("SPEAK") != 230) return false;
        var data = new StringBuilder();
        foreach (var line in text.Split('\n'))
        {
            // A line that starts with a dot has it doubled, so that it cannot end the text.
            if (line.StartsWith('.')) data.Append('.');
            data.Append(line).Append("\r\n");
        }
        data.Append(".\r\n");
        Write(data.ToString());
        return ReadAnswer() == 225;
    }

    void Write(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        m_Stream.Write(bytes, 0, bytes.Length);
        m_Stream.Flush();
    }

    int ReadAnswer()
    {
        while (true)
        {
            var line = m_Reader.ReadLine() ?? throw new IOException("the speech service closed the connection");
            if (line.Length < 4 || !char.IsAsciiDigit(line[0]) || !char.IsAsciiDigit(line[1]) || !char.IsAsciiDigit(line[2]))
                throw new IOException("the speech service gave an answer that is not SSIP: " + Shorten(line));
            if (line[3] == ' ') return (line[0] - '0') * 100 + (line[1] - '0') * 10 + (line[2] - '0');
            if (line[3] != '-') throw new IOException("the speech service gave an answer that is not SSIP: " + Shorten(line));
        }
    }

    static string Shorten(string line) => line.Length <= 60 ? line : line[..60] + "…";

    public void Dispose()
    {
        m_Reader.Dispose();
        m_Stream.Dispose();
    }
}
