/*
 * Forwards to the pool of Runtime.Current, looked up afresh on each call.
 */
namespace Tessera.Engine.Pooling;

/// <summary>The current world's pool.</summary>
public static class Pool
{
    public static GameObject Spawn(Template template, Vector3 position, float eulerZ = 0f, Transform parent = null) =>
        Runtime.Current.Pool.Spawn(template, position, eulerZ, parent);

    public static T Spawn<T>(Template template, Vector3 position, float eulerZ = 0f, Transform parent = null) where T : class =>
        Runtime.Current.Pool.Spawn<T>(template, position, eulerZ, parent);

    /// <summary>
    /// An object that another world's pool made is unknown to this one, so it is destroyed, not
    /// kept.
    /// </summary>
    public static void Despawn(GameObject go) => Runtime.Current.Pool.Despawn(go);
}
