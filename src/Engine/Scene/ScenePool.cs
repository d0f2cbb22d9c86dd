namespace Engine;

/// <summary>
/// Copies of one template kept for reuse: <see cref="Get"/> hands out a copy that is switched off (a
/// finished one) or makes a new one, so an effect shown again and again copies its template only as often
/// as copies are shown at once. A copy goes back to the pool by switching itself off. Copies belong to the
/// scene like any other and go with it.
/// </summary>
public sealed class ScenePool
{
    private readonly SceneObject _template;
    private readonly Transform? _parent;
    private readonly List<SceneObject> _copies = [];

    public ScenePool(SceneObject template, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        _template = template;
        _parent = parent;
    }

    /// <summary>What the pool copies.</summary>
    public SceneObject Template => _template;

    /// <summary>Copies made so far and still in the scene, shown or not.</summary>
    public int Count => _copies.Count;

    /// <summary>Makes switched-off copies until the pool holds <paramref name="count"/>, so that many shown at once copy nothing later.</summary>
    public void Prepare(int count)
    {
        while (_copies.Count < count)
        {
            var copy = SceneObject.Instantiate(_template, _parent);
            copy.SetActive(false);
            _copies.Add(copy);
        }
    }

    /// <summary>A switched-on copy: a reused one moved to the end of its siblings (drawn on top), else a new one.</summary>
    public SceneObject Get()
    {
        for (int i = _copies.Count - 1; i >= 0; i--)
        {
            var c = _copies[i];
            if (c.IsDestroyed)
            {
                _copies.RemoveAt(i);
                continue;
            }
            if (c.ActiveSelf) continue;
            c.Transform.SetAsLastSibling();
            c.SetActive(true);
            return c;
        }
        var copy = SceneObject.Instantiate(_template, _parent);
        copy.SetActive(true);
        _copies.Add(copy);
        return copy;
    }
}
