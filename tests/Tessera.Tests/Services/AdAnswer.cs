namespace Tessera.Tests.Services;

/// <summary>How a scripted ad load answers: after some seconds of real time, filled or not, or never.</summary>
public readonly record struct AdAnswer(float seconds, bool fills, bool answers)
{
    public static AdAnswer Fill(float seconds) => new(seconds, true, true);
    public static AdAnswer Fail(float seconds) => new(seconds, false, true);
    public static AdAnswer Never => new(0f, false, false);
}
