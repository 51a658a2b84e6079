using Tessera.Engine;

namespace Tessera.Services;

/// <summary>
/// The remote configuration: it copies the fetched values into the preference store, and it
/// builds the spawner's lists (the fit list, the block groups and the roadmap) from the
/// stored texts at start-up. Split by concern into partial files.
/// </summary>
public sealed partial class RemoteConfigure : Singleton<RemoteConfigure>
{
}
