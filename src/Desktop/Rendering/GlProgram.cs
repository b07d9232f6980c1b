/*
 * Compiles a vertex and a fragment stage, links them, and then passes values to the program's
 * uniforms by name. Each setter finds its location through Location, which asks the driver only
 * the first time a name is seen. The setters write to whichever program is in use, so Use has to
 * come before them. A stage that does not compile, or a program that does not link, throws from
 * the constructor with the driver's log.
 */
using Marrowby.Engine;
using Silk.NET.OpenGL;

namespace Marrowby.Desktop;

/// <summary>A linked GLSL program whose uniform locations are looked up once and kept.</summary>
internal sealed class GlProgram : IDisposable
{
    private readonly GL _gl;
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);
    /// <summary>
    /// Scratch space that the matrix setters overwrite on each call, so that setting a matrix
    /// allocates nothing.
    /// </summary>
    private readonly float[] _matrix = new float[16];
    private readonly float[] _matrix3 = new float[9];

    public GlProgram(GL gl, string name, string vertexSource, string fragmentSource)
    {
        _gl = gl;
        // Set before the stages are compiled, as Compile puts the name in its error message.
        Name = name;
        var vertex = Compile(ShaderType.VertexShader, vertexSource);
        var fragment = Compile(ShaderType.FragmentShader, fragmentSource);
        Handle = gl.CreateProgram();
        gl.AttachShader(Handle, vertex);
        gl.AttachShader(Handle, fragment);
        gl.LinkProgram(Handle);
        // The result is kept in a local so that both stages are released before a failed link
        // throws.
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out var linked);
        // Detached, the compiled stages go at once: the linked program keeps what it needs, and an attached
        // shader would otherwise hold its compiler's tree for the program's whole life.
        gl.DetachShader(Handle, vertex);
        gl.DetachShader(Handle, fragment);
        gl.DeleteShader(vertex);
        gl.DeleteShader(fragment);
        if (linked == 0)
        {
            throw new GraphicsUnavailableException($"the {name} shader did not link: {gl.GetProgramInfoLog(Handle)}");
        }
    }

    public string Name { get; }

    public uint Handle { get; }

    public void Use() => _gl.UseProgram(Handle);

    /// <summary>
    /// A name the linked program does not have gives -1, which is remembered like any other
    /// location. GL ignores uniform calls at -1, so setting a uniform that the compiler dropped
    /// does nothing and raises no error.
    /// </summary>
    public int Location(string uniform)
    {
        if (!_locations.TryGetValue(uniform, out var location))
        {
            location = _gl.GetUniformLocation(Handle, uniform);
            _locations[uniform] = location;
        }
        return location;
    }

    public void Set(string uniform, int value) => _gl.Uniform1(Location(uniform), value);

    public void Set(string uniform, float value) => _gl.Uniform1(Location(uniform), value);

    public void Set(string uniform, Vector2 value) => _gl.Uniform2(Location(uniform), value.x, value.y);

    public void Set(string uniform, Vector3 value) => _gl.Uniform3(Location(uniform), value.x, value.y, value.z);

    public void Set(string uniform, Vector4 value) => _gl.Uniform4(Location(uniform), value.x, value.y, value.z, value.w);

    public void Set(string uniform, Color value) => _gl.Uniform4(Location(uniform), value.r, value.g, value.b, value.a);

    public void SetRgb(string uniform, Color value) => _gl.Uniform3(Location(uniform), value.r, value.g, value.b);

    public unsafe void Set(string uniform, Matrix4x4 value)
    {
        value.CopyColumnMajor(_matrix);
        fixed (float* p = _matrix)
        {
            _gl.UniformMatrix4(Location(uniform), 1, false, p);
        }
    }

    /// <summary>The upper 3x3 of a matrix, as normal matrices are passed.</summary>
    public unsafe void SetMatrix3(string uniform, Matrix4x4 value)
    {
        // Columns go one after another, as GL reads them with transpose off: the element at row r,
        // column c lands at c * 3 + r, so m21 goes to 1 * 3 + 2 = 5.
        _matrix3[0] = value.m00; _matrix3[1] = value.m10; _matrix3[2] = value.m20;
        _matrix3[3] = value.m01; _matrix3[4] = value.m11; _matrix3[5] = value.m21;
        _matrix3[6] = value.m02; _matrix3[7] = value.m12; _matrix3[8] = value.m22;
        fixed (float* p = _matrix3)
        {
            _gl.UniformMatrix3(Location(uniform), 1, false, p);
        }
    }

    public unsafe void Set(string uniform, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* p = values)
        {
            // The count is in vectors, not floats: three values send twelve floats to a vec4
            // array.
            _gl.Uniform4(Location(uniform), (uint)values.Length, (float*)p);
        }
    }

    public void Dispose() => _gl.DeleteProgram(Handle);

    private uint Compile(ShaderType type, string source)
    {
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        _gl.GetShader(shader, ShaderParameterName.CompileStatus, out var compiled);
        if (compiled == 0)
        {
            // The log is read before the shader is deleted, since it goes with the shader.
            var log = _gl.GetShaderInfoLog(shader);
            _gl.DeleteShader(shader);
            throw new GraphicsUnavailableException($"the {Name} {type} did not compile: {log}");
        }
        return shader;
    }
}
