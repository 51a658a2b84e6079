namespace Tessera.Desktop.Options;

/// <summary>A window size in pixels, written "WIDTHxHEIGHT" on the command line.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>Smaller windows cannot show the board and its pieces legibly.</summary>
    public const int MIN_SIDE = 160;

    /// <summary>Larger than any display; a typo such as 54000 is caught here, not by the driver.</summary>
    public const int MAX_SIDE = 8192;

    public static WindowSize Default => new(540, 960);

    /// <summary>Reads "540x960" (an upper-case X works too); false with a reason otherwise.</summary>
    public static bool TryParse(string text, out WindowSize size, out string error)
    {
        size = default;
        error = null;
        var parts = (text ?? "").Trim().Split('x', 'X');
        if (parts.Length != 2 || !TryParseSide(parts[0], out int width) || !TryParseSide(parts[1], out int height))
        {
            error = $"'{text}' is not a window size: write WIDTHxHEIGHT, e.g. 540x960.";
            return false;
        }
        if (width < MIN_SIDE || height < MIN_SIDE || width > MAX_SIDE || height > MAX_SIDE)
        {
            error = $"Window size {width}x{height} is out of range: each side must be {MIN_SIDE} to {MAX_SIDE} pixels.";
            return false;
        }
        size = new WindowSize(width, height);
        return true;
    }

    static bool TryParseSide(string text, out int value) =>
        int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Shrinks the size, keeping its shape, until it fits a monitor of the given size with room
    /// left for the title bar and the desktop's panels.
    /// </summary>
    public WindowSize FitInto(int monitorWidth, int monitorHeight)
    {
        const int MARGIN = 64;
        int maxWidth = monitorWidth - MARGIN, maxHeight = monitorHeight - MARGIN;
        if (maxWidth <= 0 || maxHeight <= 0 || (Width <= maxWidth && Height <= maxHeight)) return this;
        float k = Math.Min((float)maxWidth / Width, (float)maxHeight / Height);
        return new WindowSize(Math.Max(MIN_SIDE, (int)(Width * k)), Math.Max(MIN_SIDE, (int)(Height * k)));
    }

    public override string ToString() => $"{Width}x{Height}";
}
