namespace Tessera.Engine.Pooling;

/// <summary>A named piece of code that builds one object; the pool keys its instances by template.</summary>
public sealed class Template
{
    public string name { get; }
    readonly Func<GameObject> m_Build;

    public Template(string name, Func<GameObject> build)
    {
        this.name = name;
        m_Build = build;
    }

    /// <summary>Builds a fresh instance, outside the pool.</summary>
    public GameObject Instantiate() => m_Build();

    public override string ToString() => name;
}
