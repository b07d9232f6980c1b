/*
 * Captures a frame's OpenGL work by reading the state back from the driver, and can send it again
 * later. Draw, Clear and Blit each call Snapshot, which appends a command holding the current
 * state, and then fill in what is particular to that command. Replay walks the list in order:
 * Apply sets the state that changed, SetUniforms the changed uniform values, Upload the streamed
 * bytes, and then the command itself is sent. Objects are kept by handle only, so programs,
 * textures, framebuffers and vertex arrays must still exist in the same context at replay. A
 * recording call must come while the state of the work it describes is still bound.
 */
using Silk.NET.OpenGL;

namespace Marrowby.Desktop;

/// <summary>
/// Every clear, draw and copy that one frame sent to OpenGL, each with the state it ran in (targets,
/// viewport, tests, blending, program and uniform values, vertex array, textures) and the bytes of the
/// streamed buffers it read. <see cref="Replay"/> sends the same work again without a world: the cost of
/// only submitting that frame's meshes with its shaders, which the renderer's own frame is judged against.
/// </summary>
internal sealed class GlFrameRecording
{
    /// <summary>
    /// Each unit saves a 2D and a 3D binding, so textures fill 8 integers, slots 36 to 43, just
    /// before OffsetOn at 44. Raising this number means moving the slots after TexturesAt and
    /// StateInts as well.
    /// </summary>
    private const int TextureUnits = 4;

    // Where each piece of state sits in a snapshot's integers.
    private const int DrawTarget = 0, ReadTarget = 1, ViewportAt = 2, ScissorBoxAt = 6, ScissorOn = 10, DepthOn = 11, DepthFuncAt = 12,
        DepthWrite = 13, BlendOn = 14, BlendAt = 15, CullOn = 19, CullModeAt = 20, FrontFaceAt = 21, ColorMaskAt = 22, StencilOn = 26,
        StencilFuncAt = 27, StencilWriteAt = 30, StencilOpAt = 31, ProgramAt = 34, VaoAt = 35, TexturesAt = 36, OffsetOn = 44,
        ClearStencilAt = 45, StateInts = 46;

    /// <summary>
    /// Clear colour takes slots 0 to 3, clear depth slot 4, and the polygon offset's factor and
    /// units slots 5 and 6, which makes 7.
    /// </summary>
    private const int ClearColorAt = 0, ClearDepthAt = 4, OffsetAt = 5, StateFloats = 7;

    private readonly GL _gl;
    private readonly List<Command> _commands = [];
    /// <summary>
    /// Filled while recording and read again in Replay. Locations belong to a linked program, so a
    /// program must not be relinked or its handle reused during the recording's life.
    /// </summary>
    private readonly Dictionary<uint, Uniform[]> _uniforms = [];

    public GlFrameRecording(GL gl) => _gl = gl;

    /// <summary>Draw calls recorded (clears and copies not counted).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Keeps a draw from the bound vertex array, with the streamed buffers it reads, if any.</summary>
    public unsafe void Draw(PrimitiveType primitive, bool indexed, int first, int count, int instances, StreamedBuffer vertices = default, StreamedBuffer indices = default, bool shortIndices = false)
    {
        // Snapshot reads whatever is bound now, so the caller must not change bindings between its
        // own draw and this call.
        var command = Snapshot(CommandKind.Draw);
        command.Primitive = primitive;
        command.Indexed = indexed;
        command.ShortIndices = shortIndices;
        command.First = first;
        command.Count = count;
        command.Instances = instances;
        // The bytes are copied now because the same buffer may hold other contents by the next
        // draw.
        command.Vertices = ReadBack(vertices, BufferTargetARB.ArrayBuffer);
        command.Indices = ReadBack(indices, BufferTargetARB.ElementArrayBuffer);
        DrawCalls++;
    }

    /// <summary>Keeps a clear of the bound target.</summary>
    public void Clear(ClearBufferMask mask) => Snapshot(CommandKind.Clear).Mask = mask;

    /// <summary>Keeps a copy from the bound read target to the bound draw target.</summary>
    public void Blit(int width, int height, ClearBufferMask mask, BlitFramebufferFilter filter)
    {
        // A copy has no vertices, so First and Count carry its width and height. Replay uses them
        // for both rectangles, each starting at (0, 0).
        var command = Snapshot(CommandKind.Blit);
        (command.First, command.Count, command.Mask, command.Filter) = (width, height, mask, filter);
    }

    /// <summary>Sends the recorded frame again, setting only the state that differs from the command before.</summary>
    public unsafe void Replay()
    {
        // Null stands for no earlier command, which makes Apply set every group for the first one,
        // whatever state Replay was entered in.
        int[]? ints = null;
        float[]? floats = null;
        // A program keeps its uniform values while others are in use, so each draw is compared
        // with the last draw of the same program and not with the command before.
        var programValues = new Dictionary<uint, float[]>();
        foreach (var command in _commands)
        {
            // State goes first for two reasons: uniform calls write to the program in use, and an
            // index buffer is bound into the current vertex array.
            Apply(command, ints, floats);
            (ints, floats) = (command.Ints, command.Floats);
            var program = (uint)command.Ints[ProgramAt];
            // Same condition as in Snapshot: only such commands had their uniforms read.
            if (command.Kind == CommandKind.Draw && program != 0)
            {
                programValues.TryGetValue(program, out var last);
                SetUniforms(program, command.Uniforms, last);
                programValues[program] = command.Uniforms;
            }
            switch (command.Kind)
            {
                case CommandKind.Clear:
                    _gl.Clear(command.Mask);
                    break;
                case CommandKind.Blit:
                    _gl.BlitFramebuffer(0, 0, command.First, command.Count, 0, 0, command.First, command.Count, command.Mask, command.Filter);
                    break;
                default:
                    // Both uploads do nothing for draws without streamed buffers, which use the
                    // buffers' present contents.
                    Upload(command.Vertices, BufferTargetARB.ArrayBuffer);
                    Upload(command.Indices, BufferTargetARB.ElementArrayBuffer);
                    Issue(command);
                    break;
            }
        }
        // Only the framebuffer binding is put back to the default. Everything else stays as the
        // last command left it, so the caller has to set its own state afterwards.
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>
    /// For indexed draws OpenGL takes a byte offset into the bound index buffer, while First counts
    /// indices. First = 6 becomes 12 with short indices and 24 with 32-bit ones.
    /// </summary>
    private unsafe void Issue(Command command)
    {
        if (!command.Indexed)
        {
            _gl.DrawArrays(command.Primitive, command.First, (uint)command.Count);
        }
        else if (command.Instances > 1)
        {
            _gl.DrawElementsInstanced(command.Primitive, (uint)command.Count, command.ShortIndices ? DrawElementsType.UnsignedShort : DrawElementsType.UnsignedInt, (void*)(command.First * (command.ShortIndices ? sizeof(ushort) : sizeof(int))), (uint)command.Instances);
        }
        else
        {
            _gl.DrawElements(command.Primitive, (uint)command.Count, command.ShortIndices ? DrawElementsType.UnsignedShort : DrawElementsType.UnsignedInt, (void*)(command.First * (command.ShortIndices ? sizeof(ushort) : sizeof(int))));
        }
    }

    /// <summary>
    /// Asks the driver for the state instead of tracking it, so changes made anywhere in the
    /// renderer are seen, at the price of many queries for each command.
    /// </summary>
    private unsafe Command Snapshot(CommandKind kind)
    {
        var command = new Command { Kind = kind, Ints = new int[StateInts], Floats = new float[StateFloats] };
        var ints = command.Ints;
        // Some queries write several integers from the given pointer: viewport, scissor box and
        // colour mask write four each. Their slots must stay consecutive, or a query overwrites
        // its neighbours.
        fixed (int* p = ints)
        {
            // Draw and read targets are kept apart because a copy reads from one framebuffer and
            // writes to another.
            _gl.GetInteger((GetPName)0x8CA6, p + DrawTarget);
            _gl.GetInteger((GetPName)0x8CAA, p + ReadTarget);
            _gl.GetInteger(GetPName.Viewport, p + ViewportAt);
            _gl.GetInteger(GetPName.ScissorBox, p + ScissorBoxAt);
            _gl.GetInteger(GetPName.DepthFunc, p + DepthFuncAt);
            _gl.GetInteger(GetPName.DepthWritemask, p + DepthWrite);
            _gl.GetInteger(GetPName.BlendSrcRgb, p + BlendAt);
            _gl.GetInteger(GetPName.BlendDstRgb, p + BlendAt + 1);
            _gl.GetInteger(GetPName.BlendSrcAlpha, p + BlendAt + 2);
            _gl.GetInteger(GetPName.BlendDstAlpha, p + BlendAt + 3);
            _gl.GetInteger(GetPName.CullFaceMode, p + CullModeAt);
            _gl.GetInteger(GetPName.FrontFace, p + FrontFaceAt);
            _gl.GetInteger(GetPName.ColorWritemask, p + ColorMaskAt);
            _gl.GetInteger(GetPName.StencilFunc, p + StencilFuncAt);
            _gl.GetInteger(GetPName.StencilRef, p + StencilFuncAt + 1);
            _gl.GetInteger(GetPName.StencilValueMask, p + StencilFuncAt + 2);
            _gl.GetInteger(GetPName.StencilWritemask, p + StencilWriteAt);
            _gl.GetInteger(GetPName.StencilFail, p + StencilOpAt);
            _gl.GetInteger(GetPName.StencilPassDepthFail, p + StencilOpAt + 1);
            _gl.GetInteger(GetPName.StencilPassDepthPass, p + StencilOpAt + 2);
            _gl.GetInteger(GetPName.CurrentProgram, p + ProgramAt);
            _gl.GetInteger((GetPName)0x85B5, p + VaoAt);
            _gl.GetInteger(GetPName.StencilClearValue, p + ClearStencilAt);
            // Texture bindings can only be queried for the active unit, so the loop switches units
            // and then restores the one the renderer had selected.
            _gl.GetInteger(GetPName.ActiveTexture, out var active);
            for (var unit = 0; unit < TextureUnits; unit++)
            {
                _gl.ActiveTexture(TextureUnit.Texture0 + unit);
                _gl.GetInteger(GetPName.TextureBinding2D, p + TexturesAt + unit);
                _gl.GetInteger(GetPName.TextureBinding3D, p + TexturesAt + TextureUnits + unit);
            }
            _gl.ActiveTexture((TextureUnit)active);
        }
        ints[ScissorOn] = _gl.IsEnabled(EnableCap.ScissorTest) ? 1 : 0;
        ints[DepthOn] = _gl.IsEnabled(EnableCap.DepthTest) ? 1 : 0;
        ints[BlendOn] = _gl.IsEnabled(EnableCap.Blend) ? 1 : 0;
        ints[CullOn] = _gl.IsEnabled(EnableCap.CullFace) ? 1 : 0;
        ints[StencilOn] = _gl.IsEnabled(EnableCap.StencilTest) ? 1 : 0;
        ints[OffsetOn] = _gl.IsEnabled(EnableCap.PolygonOffsetFill) ? 1 : 0;
        fixed (float* f = command.Floats)
        {
            _gl.GetFloat(GetPName.ColorClearValue, f + ClearColorAt);
            _gl.GetFloat(GetPName.DepthClearValue, f + ClearDepthAt);
            _gl.GetFloat(GetPName.PolygonOffsetFactor, f + OffsetAt);
            _gl.GetFloat(GetPName.PolygonOffsetUnits, f + OffsetAt + 1);
        }
        // Clears and copies do not run a program, so they keep the empty uniform array.
        if (kind == CommandKind.Draw && ints[ProgramAt] != 0)
        {
            command.Uniforms = ReadUniforms((uint)ints[ProgramAt]);
        }
        // The command is a class and is stored before the caller has filled it in; the caller's
        // later assignments reach this same object.
        _commands.Add(command);
        return command;
    }

    // Applies each group of state whose values changed since the command before (all of it for the first).
    private void Apply(Command command, int[]? was, float[]? wasF)
    {
        var s = command.Ints;
        var f = command.Floats;
        // Compares a whole group of slots at once, since one OpenGL call sets them together. If
        // only the viewport's width differs, all four numbers are sent again.
        bool Changed(int at, int length = 1) => was is null || !s.AsSpan(at, length).SequenceEqual(was.AsSpan(at, length));
        if (Changed(DrawTarget))
        {
            _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, (uint)s[DrawTarget]);
        }
        if (Changed(ReadTarget))
        {
            _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, (uint)s[ReadTarget]);
        }
        if (Changed(ViewportAt, 4))
        {
            _gl.Viewport(s[ViewportAt], s[ViewportAt + 1], (uint)s[ViewportAt + 2], (uint)s[ViewportAt + 3]);
        }
        if (Changed(ScissorBoxAt, 4))
        {
            _gl.Scissor(s[ScissorBoxAt], s[ScissorBoxAt + 1], (uint)s[ScissorBoxAt + 2], (uint)s[ScissorBoxAt + 3]);
        }
        // Switches are applied on their own, apart from the functions and values they govern, so a
        // disabled test still gets its recorded parameters.
        Toggle(EnableCap.ScissorTest, s[ScissorOn], Changed(ScissorOn));
        Toggle(EnableCap.DepthTest, s[DepthOn], Changed(DepthOn));
        Toggle(EnableCap.Blend, s[BlendOn], Changed(BlendOn));
        Toggle(EnableCap.CullFace, s[CullOn], Changed(CullOn));
        Toggle(EnableCap.StencilTest, s[StencilOn], Changed(StencilOn));
        Toggle(EnableCap.PolygonOffsetFill, s[OffsetOn], Changed(OffsetOn));
        if (Changed(DepthFuncAt))
        {
            _gl.DepthFunc((DepthFunction)s[DepthFuncAt]);
        }
        if (Changed(DepthWrite))
        {
            _gl.DepthMask(s[DepthWrite] != 0);
        }
        if (Changed(BlendAt, 4))
        {
            _gl.BlendFuncSeparate((BlendingFactor)s[BlendAt], (BlendingFactor)s[BlendAt + 1], (BlendingFactor)s[BlendAt + 2], (BlendingFactor)s[BlendAt + 3]);
        }
        if (Changed(CullModeAt))
        {
            _gl.CullFace((TriangleFace)s[CullModeAt]);
        }
        if (Changed(FrontFaceAt))
        {
            _gl.FrontFace((FrontFaceDirection)s[FrontFaceAt]);
        }
        if (Changed(ColorMaskAt, 4))
        {
            _gl.ColorMask(s[ColorMaskAt] != 0, s[ColorMaskAt + 1] != 0, s[ColorMaskAt + 2] != 0, s[ColorMaskAt + 3] != 0);
        }
        if (Changed(StencilFuncAt, 3))
        {
            _gl.StencilFunc((StencilFunction)s[StencilFuncAt], s[StencilFuncAt + 1], (uint)s[StencilFuncAt + 2]);
        }
        if (Changed(StencilWriteAt))
        {
            _gl.StencilMask((uint)s[StencilWriteAt]);
        }
        if (Changed(StencilOpAt, 3))
        {
            _gl.StencilOp((StencilOp)s[StencilOpAt], (StencilOp)s[StencilOpAt + 1], (StencilOp)s[StencilOpAt + 2]);
        }
        if (Changed(ClearStencilAt))
        {
            _gl.ClearStencil(s[ClearStencilAt]);
        }
        // All seven floats form one group: a new clear colour also sends the depth and the polygon
        // offset again.
        if (wasF is null || !f.AsSpan().SequenceEqual(wasF))
        {
            _gl.ClearColor(f[ClearColorAt], f[ClearColorAt + 1], f[ClearColorAt + 2], f[ClearColorAt + 3]);
            _gl.ClearDepth(f[ClearDepthAt]);
            _gl.PolygonOffset(f[OffsetAt], f[OffsetAt + 1]);
        }
        if (Changed(ProgramAt))
        {
            _gl.UseProgram((uint)s[ProgramAt]);
        }
        // Has to happen before any index upload, because the element buffer binding is part of the
        // vertex array.
        if (Changed(VaoAt))
        {
            _gl.BindVertexArray((uint)s[VaoAt]);
        }
        for (var unit = 0; unit < TextureUnits; unit++)
        {
            var changed2D = Changed(TexturesAt + unit);
            var changed3D = Changed(TexturesAt + TextureUnits + unit);
            // Binding acts on the active unit, so the unit is selected first, and only when one of
            // its two textures changed. Each later change selects its own unit, so the one left
            // active does not matter to the replay.
            if (changed2D || changed3D)
            {
                _gl.ActiveTexture(TextureUnit.Texture0 + unit);
            }
            if (changed2D)
            {
                _gl.BindTexture(TextureTarget.Texture2D, (uint)s[TexturesAt + unit]);
            }
            if (changed3D)
            {
                _gl.BindTexture(TextureTarget.Texture3D, (uint)s[TexturesAt + TextureUnits + unit]);
            }
        }
    }

    /// <summary>
    /// Takes the comparison's result as a parameter so that an unchanged switch costs no OpenGL
    /// call.
    /// </summary>
    private void Toggle(EnableCap cap, int on, bool changed)
    {
        if (!changed)
        {
            return;
        }
        if (on != 0)
        {
            _gl.Enable(cap);
        }
        else
        {
            _gl.Disable(cap);
        }
    }

    // The program's active uniforms, looked up once: where each sits and how many numbers it holds.
    private Uniform[] UniformsOf(uint program)
    {
        // Looking up names is slow and the answer stays the same for a linked program, so it is
        // done on the first recorded draw with it.
        if (_uniforms.TryGetValue(program, out var known))
        {
            return known;
        }
        _gl.GetProgram(program, ProgramPropertyARB.ActiveUniforms, out var count);
        var list = new List<Uniform>();
        for (var i = 0u; i < count; i++)
        {
            var name = _gl.GetActiveUniform(program, i, out var size, out var type);
            // OpenGL reports an array once, under the name of its first element with its length as
            // size. A name "a[0]" of size 3 is cut to "a" and looked up as a[0], a[1] and a[2].
            var baseName = name.EndsWith("[0]", StringComparison.Ordinal) ? name[..^3] : name;
            for (var element = 0; element < size; element++)
            {
                var location = _gl.GetUniformLocation(program, size > 1 ? $"{baseName}[{element}]" : name);
                // A location of -1 means the uniform cannot be set on its own, as with members of
                // uniform blocks, so it is left out of both reading and replaying.
                if (location >= 0)
                {
                    list.Add(new Uniform(location, (int)type, Components((int)type)));
                }
            }
        }
        var uniforms = list.ToArray();
        _uniforms[program] = uniforms;
        return uniforms;
    }

    private unsafe float[] ReadUniforms(uint program)
    {
        var uniforms = UniformsOf(program);
        // All values lie end to end in the order of UniformsOf, with no separators. A three-part
        // vector, a 4x4 matrix and a sampler take 3 + 16 + 1 = 20 floats. SetUniforms must walk
        // the same order.
        var values = new float[uniforms.Sum(static u => u.Components)];
        var at = 0;
        Span<int> ints = stackalloc int[16];
        foreach (var uniform in uniforms)
        {
            // Integers are read as integers and then stored as floats so that one array holds
            // everything. A float holds whole numbers exactly up to 16,777,216, far more than a
            // texture unit or a flag needs.
            if (IsInteger(uniform.Type))
            {
                fixed (int* p = ints)
                {
                    _gl.GetUniform(program, uniform.Location, p);
                }
                for (var c = 0; c < uniform.Components; c++)
                {
                    values[at + c] = ints[c];
                }
            }
            else
            {
                // The driver writes straight into the array, as many floats as the type has.
                // Components must agree with that, or the write runs into the next uniform's
                // values.
                fixed (float* p = &values[at])
                {
                    _gl.GetUniform(program, uniform.Location, p);
                }
            }
            at += uniform.Components;
        }
        return values;
    }

    private unsafe void SetUniforms(uint program, float[] values, float[]? last)
    {
        var at = 0;
        // The lookup cannot miss for a recorded draw with a program, since reading its values
        // filled this entry.
        foreach (var uniform in _uniforms[program])
        {
            var n = uniform.Components;
            // With no earlier values for the program, all of them are sent; otherwise only the
            // uniforms whose numbers differ.
            if (last is null || !values.AsSpan(at, n).SequenceEqual(last.AsSpan(at, n)))
            {
                fixed (float* p = &values[at])
                {
                    SetUniform(uniform, p);
                }
            }
            at += n;
        }
    }

    private unsafe void SetUniform(Uniform uniform, float* p)
    {
        var l = uniform.Location;
        // The type decides which call is legal, because OpenGL rejects a setter that does not
        // match. Matrices go back untransposed, in the column order in which they were read.
        switch (uniform.Type)
        {
            case 0x1406: _gl.Uniform1(l, p[0]); break;
            case 0x8B50: _gl.Uniform2(l, p[0], p[1]); break;
            case 0x8B51: _gl.Uniform3(l, p[0], p[1], p[2]); break;
            case 0x8B52: _gl.Uniform4(l, p[0], p[1], p[2], p[3]); break;
            case 0x8B5B: _gl.UniformMatrix3(l, 1, false, p); break;
            case 0x8B5C: _gl.UniformMatrix4(l, 1, false, p); break;
            case 0x8B5A: _gl.UniformMatrix2(l, 1, false, p); break;
            case 0x8B53 or 0x8B57: _gl.Uniform2(l, (int)p[0], (int)p[1]); break;
            case 0x8B54 or 0x8B58: _gl.Uniform3(l, (int)p[0], (int)p[1], (int)p[2]); break;
            case 0x8B55 or 0x8B59: _gl.Uniform4(l, (int)p[0], (int)p[1], (int)p[2], (int)p[3]); break;
            // Single integers, flags and samplers end here; a sampler's value is its unit number,
            // so a stored 2.0 is sent as 2.
            default: _gl.Uniform1(l, (int)p[0]); break;
        }
    }

    // Integer uniforms: int and bool vectors and every sampler.
    private static bool IsInteger(int type) => type is 0x1404 or (>= 0x8B53 and <= 0x8B59) or (>= 0x8B5D and <= 0x8B69) or 0x8DC1 or 0x8DCA or 0x8DD2;

    /// <summary>
    /// These widths must match what SetUniform reads for the same type: 9 for the 3x3 matrix, 16
    /// for the 4x4 one. A type missing from the list counts as one number.
    /// </summary>
    private static int Components(int type) => type switch
    {
        0x8B50 or 0x8B53 or 0x8B57 => 2,
        0x8B51 or 0x8B54 or 0x8B58 => 3,
        0x8B52 or 0x8B55 or 0x8B59 or 0x8B5A => 4,
        0x8B5B => 9,
        0x8B5C => 16,
        _ => 1,
    };

    /// <summary>
    /// A default StreamedBuffer has handle 0 and gives null, meaning nothing to restore at replay.
    /// Otherwise the first Bytes bytes are copied: 5 instances from DrawMesh, at 64 bytes each,
    /// make 320.
    /// </summary>
    private unsafe Streamed? ReadBack(StreamedBuffer buffer, BufferTargetARB target)
    {
        if (buffer.Handle == 0 || buffer.Bytes <= 0)
        {
            return null;
        }
        var bytes = new byte[buffer.Bytes];
        // The earlier binding is put back afterwards. For the index target this matters most,
        // since the binding is stored in the renderer's current vertex array.
        _gl.GetInteger(target == BufferTargetARB.ArrayBuffer ? GetPName.ArrayBufferBinding : GetPName.ElementArrayBufferBinding, out var bound);
        _gl.BindBuffer(target, buffer.Handle);
        fixed (byte* p = bytes)
        {
            _gl.GetBufferSubData(target, 0, (nuint)bytes.Length, p);
        }
        _gl.BindBuffer(target, (uint)bound);
        return new Streamed(buffer.Handle, bytes);
    }

    /// <summary>
    /// Replaces the buffer's whole storage with the captured bytes, so its size afterwards is the
    /// captured length. The buffer keeps its handle, so vertex arrays that refer to it read the new
    /// contents.
    /// </summary>
    private unsafe void Upload(Streamed? streamed, BufferTargetARB target)
    {
        if (streamed is null)
        {
            return;
        }
        _gl.BindBuffer(target, streamed.Handle);
        fixed (byte* p = streamed.Bytes)
        {
            _gl.BufferData(target, (nuint)streamed.Bytes.Length, p, BufferUsageARB.StreamDraw);
        }
    }

    /// <summary>
    /// Replay treats whatever is not Clear or Blit as a draw, so a new kind needs its own case
    /// there.
    /// </summary>
    private enum CommandKind
    {
        Draw,
        Clear,
        Blit,
    }

    /// <summary>
    /// One entry of the recording. Which fields mean something depends on Kind: the primitive,
    /// index and buffer fields belong to draws, Mask to clears and copies, Filter to copies.
    /// </summary>
    private sealed class Command
    {
        public CommandKind Kind;
        public int[] Ints = [];
        public float[] Floats = [];
        public float[] Uniforms = [];
        public PrimitiveType Primitive;
        public bool Indexed;
        public bool ShortIndices;
        public int First;
        public int Count;
        public int Instances;
        public ClearBufferMask Mask;
        public BlitFramebufferFilter Filter;
        public Streamed? Vertices;
        public Streamed? Indices;
    }

    /// <summary>
    /// Holds its own copy of the bytes along with the handle they are written back to.
    /// </summary>
    private sealed record Streamed(uint Handle, byte[] Bytes);

    /// <summary>
    /// One entry for each array element, not for each array; Components is the number of floats it
    /// takes in a command's Uniforms.
    /// </summary>
    private readonly record struct Uniform(int Location, int Type, int Components);
}

/// <summary>A buffer whose contents change within a frame, and how many of its bytes a draw reads.</summary>
internal readonly record struct StreamedBuffer(uint Handle, int Bytes);
