/*
 * Builds a 50-object template once, then times one copy of it together with that copy's
 * destruction. Setup creates all the parts before linking them, since links also point to parts
 * created later.
 */
using BenchmarkDotNet.Attributes;

namespace Bench.Engine;

/// <summary>Copying a 50-object template (a script with references, lists and a data record on each object) into the scene.</summary>
[MemoryDiagnoser]
public class TemplateCopyBenchmarks
{
    private SceneObject _template = null!;

    public sealed class Data
    {
        public string Label = "x";
        public List<int> Values = [1, 2, 3];
    }

    public sealed class Part : Script
    {
        public SceneObject? root;
        public Transform? next;
        public Material? mat;
        public List<SceneObject> siblings = [];
        public V3 offset = new(1, 2, 3);
        public float speed = 2;
        public Data data = new();
    }

    [GlobalSetup]
    public void Setup()
    {
        HeadlessHost.Create();
        var mat = new Material(name: "Shared");
        _template = SceneObject.CreateTemplate("Template");
        var parts = new List<Part>();
        var parent = _template.Transform;
        for (int i = 0; i < 49; i++)
        {
            // Every fifth object hangs off the root, the others off the one before: nine chains of
            // five, then p45 to p48.
            var o = new SceneObject("p" + i, i % 5 == 0 ? _template.Transform : parent);
            parent = o.Transform;
            parts.Add(o.AddComponent<Part>());
        }
        // Puts the root's part at index 0, so p0 is at index 1.
        parts.Insert(0, _template.AddComponent<Part>());
        for (int i = 0; i < parts.Count; i++)
        {
            parts[i].root = _template;
            // The modulo closes the ring: index 49 points back to the root.
            parts[i].next = parts[(i + 1) % parts.Count].Transform;
            parts[i].mat = mat;
            parts[i].siblings = [_template, parts[(i + 7) % parts.Count].SceneObject];
        }
    }

    [Benchmark]
    public void CopyAndDestroy()
    {
        var copy = SceneObject.Instantiate(_template);
        // Keeps copies from piling up in the scene between invocations.
        EngineObject.DestroyNow(copy);
    }
}
