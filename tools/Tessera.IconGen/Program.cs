using Raylib_cs;
using Tessera.IconGen;

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

// Writes the program's icons: a PNG at every size the desktops ask for, in the hicolor theme's
// layout, and the SVG beside them. Every run writes the same files.
var root = args.Length > 0 ? args[0] : Path.Combine("packaging", "icons");
foreach (var size in AppIcon.SIZES)
{
    var folder = Path.Combine(root, "hicolor", $"{size}x{size}", "apps");
    Directory.CreateDirectory(folder);
    AppIcon.WritePng(size, Path.Combine(folder, AppIcon.FILE_NAME + ".png"));
}
var scalable = Path.Combine(root, "hicolor", "scalable", "apps");
Directory.CreateDirectory(scalable);
File.WriteAllText(Path.Combine(scalable, AppIcon.FILE_NAME + ".svg"), AppIconSvg.Text());
Console.WriteLine($"icons written to {root}");
