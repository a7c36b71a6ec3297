/*
 * Compiles both stages of a variant, links them and looks up the uniforms' locations once, so that
 * later sets need only a dictionary. Values go to whichever program is current, so Use must come
 * before Set. A failed build throws with the collected logs.
 */
using System.Numerics;
using Silk.NET.OpenGL;

namespace Halvo.Engine.Graphics.Backend;

/// <summary>A compiled shader variant. Setting a uniform that it does not use does nothing.</summary>
internal sealed class GlProgram
{
    private readonly GL gl;
    private readonly uint program;
    private readonly Dictionary<string, int> locations = [];

    public GlProgram(GL gl, ShaderVariant variant)
    {
        this.gl = gl;
        program = gl.CreateProgram();
        var log = Attach(ShaderType.VertexShader, "VERTEX", variant) + Attach(ShaderType.FragmentShader, "FRAGMENT", variant);
        gl.LinkProgram(program);
        DetachShaders();
        // A stage that failed to compile makes the link fail too, so this one check covers both.
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
        {
            log += gl.GetProgramInfoLog(program);
            gl.DeleteProgram(program);
            throw new InvalidOperationException($"The shader {variant.Name} does not compile:\n{log}");
        }

        for (var i = 0u; i < gl.GetProgram(program, ProgramPropertyARB.ActiveUniforms); i++)
        {
            var name = gl.GetActiveUniform(program, i, out _, out _);
            // GL lists an array under its first element, so "lights[0]" is stored as "lights" and
            // set by that name.
            locations[name.Split('[')[0]] = gl.GetUniformLocation(program, name);
        }
    }

    public void Use() => gl.UseProgram(program);

    public bool Uses(string uniform) => locations.ContainsKey(uniform);

    public void Set(string uniform, int value) => gl.Uniform1(Location(uniform), value);

    public void Set(string uniform, float value) => gl.Uniform1(Location(uniform), value);

    public void Set(string uniform, Vector4 value) => gl.Uniform4(Location(uniform), value);

    /// <summary>
    /// Untransposed, the rows of a Matrix4x4 become GLSL columns, so a row vector times the matrix
    /// here equals the matrix times a column vector there.
    /// </summary>
    public void Set(string uniform, Matrix4x4 value) => gl.UniformMatrix4(Location(uniform), 1, false, in value.M11);

    public void Set(string uniform, Vector4[] values)
    {
        // An empty array has no first element to refer to, so the uniform keeps its former value.
        if (values.Length > 0)
            gl.Uniform4(Location(uniform), (uint)values.Length, in values[0].X);
    }

    /// <summary>
    /// GL silently ignores a set at location -1.
    /// </summary>
    private int Location(string uniform) => locations.GetValueOrDefault(uniform, -1);

    // A deleted shader keeps all that the compiler made of it for as long as it is attached.
    private void DetachShaders()
    {
        Span<uint> shaders = stackalloc uint[2];
        gl.GetAttachedShaders(program, out var count, shaders);
        foreach (var shader in shaders[..(int)count])
            gl.DetachShader(program, shader);
    }

    private string Attach(ShaderType type, string stage, ShaderVariant variant)
    {
        var shader = gl.CreateShader(type);
        // Both stages share one source, and the define selects the part; the version line must
        // stay first.
        gl.ShaderSource(shader, $"#version 330 core\n#define {stage} 1\n{variant.Code}");
        gl.CompileShader(shader);
        gl.AttachShader(program, shader);
        var log = gl.GetShaderInfoLog(shader);
        // Deletion only marks the shader while it is attached; detaching after the link frees it.
        gl.DeleteShader(shader);
        return log;
    }
}
