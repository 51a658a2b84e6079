using Tessera.Engine.Tasks;

namespace Tessera.Platform;

/// <summary>
/// Cloud services that live on this machine: always available, and the dependency check
/// answers on the next frame, the way the real check answers asynchronously.
/// </summary>
public sealed class LocalCloudServices : ICloudServices
{
    public int GetPlayServicesAvailability() => 0;

    public void CheckAndFixDependencies(Action<int> onStatus) => Answer(onStatus).Forget();

    static async Task Answer(Action<int> onStatus)
    {
        await GameTasks.NextFrame();
        onStatus(0);
    }
}
