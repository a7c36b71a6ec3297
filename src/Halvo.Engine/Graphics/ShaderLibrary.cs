/*
 * Collects shader texts from assemblies: Register, which the constructor first calls for the
 * engine's own assembly, reads the texts at once, while a Shader is built only when Find first
 * asks for it.
 */
using System.Reflection;

namespace Halvo.Engine.Graphics;

/// <summary>The .glsl files embedded in the registered assemblies. Files include each other by their bare names.</summary>
internal sealed class ShaderLibrary
{
    private readonly HashSet<Assembly> assemblies = [];
    private readonly Dictionary<string, string> files = [];
    private readonly Dictionary<string, Lazy<Shader>> shaders = [];

    public ShaderLibrary() => Register(typeof(ShaderLibrary).Assembly);

    public void Register(Assembly assembly)
    {
        if (!assemblies.Add(assembly))
            return;

        foreach (var file in assembly.GetManifestResourceNames().Where(name => name.EndsWith(".glsl", StringComparison.Ordinal)))
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(file)!);
            files.Add(file, reader.ReadToEnd());
            // Building waits because a shader may include a file that a later pass of this loop,
            // or a later Register, adds.
            if (ShaderSource.NameIn(files[file]) is { } name)
                shaders.Add(name, new Lazy<Shader>(() => new Shader(new ShaderSource(name, file, files))));
        }
    }

    public Shader? Find(string name) => shaders.GetValueOrDefault(name)?.Value;
}
