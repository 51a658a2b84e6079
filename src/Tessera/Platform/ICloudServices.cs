namespace Tessera.Platform;

/// <summary>
/// The cloud services' start: a dependency check whose status (0 = available) arrives later on
/// the main thread, and the availability of the platform's mobile services.
/// </summary>
public interface ICloudServices
{
    /// <summary>The platform's availability code; 0 means usable.</summary>
    int GetPlayServicesAvailability();

    void CheckAndFixDependencies(Action<int> onStatus);
}
