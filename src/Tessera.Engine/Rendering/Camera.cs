namespace Tessera.Engine;

/// <summary>
/// An orthographic camera: <see cref="orthographicSize"/> is half the visible height in world
/// units; the width follows the screen's aspect. Screen points are pixels, origin bottom-left.
/// </summary>
public sealed class Camera : Behaviour
{
    public float orthographicSize = 5f;
    public Color backgroundColor = Color.black;

    /// <summary>The first enabled camera of the calling thread's world; the one the game draws with.</summary>
    public static Camera main
    {
        get
        {
            var world = Runtime.Current;
            var main = world.m_MainCamera;
            if (main != null && main.IsAlive && main.isActiveAndEnabled) return main;
            world.m_MainCamera = null;
            foreach (var go in world.Objects)
            {
                var c = go.GetComponent<Camera>();
                if (c != null && c.isActiveAndEnabled) return world.m_MainCamera = c;
            }
            return null;
        }
    }

    public float aspect => Screen.height == 0 ? 1f : (float)Screen.width / Screen.height;

    /// <summary>World units per screen pixel.</summary>
    public float unitsPerPixel => Screen.height == 0 ? 1f : orthographicSize * 2f / Screen.height;

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var center = transform.position;
        float k = unitsPerPixel;
        return new Vector3(center.X + (screen.X - Screen.width / 2f) * k, center.Y + (screen.Y - Screen.height / 2f) * k, screen.Z + center.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var center = transform.position;
        float k = unitsPerPixel;
        return new Vector3((world.X - center.X) / k + Screen.width / 2f, (world.Y - center.Y) / k + Screen.height / 2f, world.Z - center.Z);
    }

    protected override void OnDestroy()
    {
        if (gameObject.world.m_MainCamera == this) gameObject.world.m_MainCamera = null;
    }
}
