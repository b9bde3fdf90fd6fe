/*
 * Compiles and links two shader stages when the resource is created, and sets uniforms by name.
 * The Set overloads find their location through Locate, which asks the driver once per name and
 * then answers from a dictionary. OpenGL writes a uniform to the program in use, so Use must come
 * before Set.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Tavren.Engine;

/// <summary>
/// A GLSL 3.30 program, written without its version line. Matrices arrive so that <c>matrix * vector</c> in the shader does what
/// <c>Vector4.Transform</c> does.
/// </summary>
public sealed class Shader(string vertexSource, string fragmentSource) : GpuResource
{
    private readonly Dictionary<string, int> locations = [];
    private uint program;

    /// <summary>Makes this the program that draws, and whose uniforms can be set.</summary>
    public void Use() => Gl.UseProgram(program);

    public void Set(string name, int value) => Gl.Uniform1(Locate(name), value);

    public void Set(string name, float value) => Gl.Uniform1(Locate(name), value);

    public void Set(string name, Vector2 value) => Gl.Uniform2(Locate(name), value);

    public void Set(string name, Vector3 value) => Gl.Uniform3(Locate(name), value);

    public void Set(string name, Vector4 value) => Gl.Uniform4(Locate(name), value);

    public void Set(string name, ReadOnlySpan<Vector4> values) => Gl.Uniform4(Locate(name), MemoryMarshal.Cast<Vector4, float>(values));

    public void Set(string name, in Matrix4x4 value) => Set(name, new ReadOnlySpan<Matrix4x4>(in value));

    /// <summary>
    /// Matrix4x4 lies in memory row by row and GLSL reads columns, so without a transpose each row
    /// arrives as a column: the translation in M41 to M43 lands in the fourth column, where matrix
    /// * vector needs it.
    /// </summary>
    public void Set(string name, ReadOnlySpan<Matrix4x4> values) =>
        Gl.UniformMatrix4(Locate(name), transpose: false, MemoryMarshal.Cast<Matrix4x4, float>(values));

    protected override void Create(GL gl)
    {
        program = gl.CreateProgram();
        Attach(gl, ShaderType.VertexShader, vertexSource);
        Attach(gl, ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw new InvalidOperationException($"A shader does not link: {gl.GetProgramInfoLog(program)}");
        }
    }

    protected override void Delete(GL gl) => gl.DeleteProgram(program);

    private void Attach(GL gl, ShaderType type, string source)
    {
        var stage = gl.CreateShader(type);
        gl.ShaderSource(stage, $"#version 330 core\n{source}");
        gl.CompileShader(stage);
        if (gl.GetShader(stage, ShaderParameterName.CompileStatus) == 0)
        {
            throw new InvalidOperationException($"A {type} does not compile: {gl.GetShaderInfoLog(stage)}");
        }

        gl.AttachShader(program, stage);
        // An attached stage is only marked here; the driver frees it along with the program.
        gl.DeleteShader(stage);
    }

    private int Locate(string name)
    {
        if (!locations.TryGetValue(name, out var location))
        {
            // A name that the linked program does not use yields -1, which is cached too, and
            // OpenGL silently ignores values set there.
            locations[name] = location = Gl.GetUniformLocation(program, name);
        }

        return location;
    }
}
