using Tessera.Engine;
using Tessera.Engine.Resources;

namespace Tessera.Resources;

/// <summary>The game's embedded text resources, named by file name without extension.</summary>
public static class GameResources
{
    /// <summary>Makes the game's resources known to the resource lookup; repeating it is harmless.</summary>
    public static void Register() => TextResources.AddSource(typeof(GameResources).Assembly, "Tessera.Resources.");

    /// <summary>The resource's text; a missing one is logged and gives null.</summary>
    public static string Load(string name)
    {
        Register();
        var text = TextResources.Load(name);
        if (text == null) Logger.e("Missing text resource:", name);
        return text;
    }
}
