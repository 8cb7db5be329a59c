/*
 * Holds the OpenGL constants and the small helpers that the device classes share. Create and
 * Delete make and free one object at a time and keep LiveObjects in step, while programs and
 * shaders do not pass through them. Upload fills a whole buffer, Switch turns a capability on or
 * off, and Find looks up the address of an entry point by its name.
 */
using System.Runtime.InteropServices;

namespace Vorlund.Engine.Desktop;

/// <summary>
/// The part of OpenGL 3.3 that the engine uses, bound directly because the window library's own layer has no
/// stencil test, multisampled targets or 32-bit indices. A window must be open before it is touched.
/// </summary>
internal static unsafe partial class GL
{
    public const int Triangles = 4;
    public const int UnsignedByte = 0x1401,
        Int = 0x1404,
        UnsignedInt = 0x1405,
        Float = 0x1406,
        UnsignedInt24And8 = 0x84FA;
    /// <summary>
    /// These are the type codes that OpenGL reports for uniforms. GpuProgram stores them and
    /// GraphicsDevice.SetUniform chooses by them.
    /// </summary>
    public const int Vec2 = 0x8B50,
        Vec3 = 0x8B51,
        Vec4 = 0x8B52,
        Bool = 0x8B56,
        Mat4 = 0x8B5C,
        Sampler2D = 0x8B5E;
    public const int Blending = 0x0BE2,
        Culling = 0x0B44,
        DepthTest = 0x0B71,
        StencilTest = 0x0B90,
        ScissorTest = 0x0C11,
        DepthClamp = 0x864F;
    /// <summary>
    /// Comparisons run without gaps from Never to Always, 0x0200 to 0x0207, and FixedState.Test
    /// relies on that to reach those in between.
    /// </summary>
    public const int Front = 0x0404,
        Back = 0x0405,
        Clockwise = 0x0900,
        CounterClockwise = 0x0901,
        Never = 0x0200,
        Always = 0x0207,
        Keep = 0x1E00;
    public const int ColorBit = 0x4000,
        DepthBit = 0x0100,
        StencilBit = 0x0400;
    public const int ArrayBuffer = 0x8892,
        IndexBuffer = 0x8893,
        UniformBuffer = 0x8A11,
        StreamDraw = 0x88E0,
        StaticDraw = 0x88E4;
    public const int Framebuffer = 0x8D40,
        ReadFramebuffer = 0x8CA8,
        DrawFramebuffer = 0x8CA9,
        Renderbuffer = 0x8D41;
    public const int ColorAttachment = 0x8CE0,
        DepthStencilAttachment = 0x821A;
    public const int Texture2D = 0x0DE1,
        FirstTextureUnit = 0x84C0,
        UnpackAlignment = 0x0CF5;
    public const int Red = 0x1903,
        Rgba = 0x1908,
        DepthStencil = 0x84F9,
        Red8 = 0x8229,
        Rgba8 = 0x8058,
        RgbaHalf = 0x881A,
        Depth24Stencil8 = 0x88F0;
    /// <summary>
    /// SwizzleRed to SwizzleAlpha span four consecutive values, one for each channel, and
    /// GpuTexture loops over them.
    /// </summary>
    public const int MagFilter = 0x2800,
        MinFilter = 0x2801,
        WrapS = 0x2802,
        WrapT = 0x2803,
        SwizzleRed = 0x8E42,
        SwizzleAlpha = 0x8E45;
    public const int Nearest = 0x2600,
        Linear = 0x2601,
        Trilinear = 0x2703,
        Repeat = 0x2901,
        ClampToEdge = 0x812F;
    public const int FragmentStage = 0x8B30,
        VertexStage = 0x8B31,
        CompileStatus = 0x8B81,
        LinkStatus = 0x8B82,
        ActiveUniforms = 0x8B86;
    public const int RendererName = 0x1F01,
        MaxSamples = 0x8D57;

    /// <summary>The objects made through <see cref="Create"/> and not yet deleted.</summary>
    public static int LiveObjects { get; private set; }

    /// <summary>
    /// Takes any function of the glGen kind and asks it for one name, so the room for a single
    /// value is enough.
    /// </summary>
    public static uint Create(delegate* unmanaged<int, uint*, void> generate)
    {
        uint name;
        generate(1, &name);
        LiveObjects++;
        return name;
    }

    /// <summary>
    /// Zero is ignored and leaves the count alone, so owners can pass the name of an object that
    /// they never made, such as the skin buffer of a rigid mesh.
    /// </summary>
    public static void Delete(delegate* unmanaged<int, uint*, void> delete, uint name)
    {
        if (name == 0)
            return;
        delete(1, &name);
        LiveObjects--;
    }

    /// <summary>
    /// There is room for one value, so the name must be that of a query that yields a single
    /// integer.
    /// </summary>
    public static int GetInteger(int name)
    {
        int value;
        GetIntegerv(name, &value);
        return value;
    }

    public static void Switch(int capability, bool on) => (on ? Enable : Disable)(capability);

    /// <summary>
    /// Replaces the whole storage of the buffer and leaves it bound to the target. The size is in
    /// bytes: six ints make 24. For IndexBuffer, the binding is recorded in the vertex array bound
    /// at that moment, so the right one must be bound first.
    /// </summary>
    public static void Upload<T>(int target, uint buffer, ReadOnlySpan<T> data, int usage)
        where T : unmanaged
    {
        BindBuffer(target, buffer);
        fixed (T* first = data)
            BufferData(target, data.Length * sizeof(T), first, usage);
    }

    static nint Find(string name)
    {
        var (library, lookUp) =
            OperatingSystem.IsWindows() ? ("opengl32.dll", "wglGetProcAddress")
            : OperatingSystem.IsMacOS() ? ("/System/Library/Frameworks/OpenGL.framework/OpenGL", "")
            : ("libGL.so.1", "glXGetProcAddressARB");
        var handle = NativeLibrary.Load(library);
        // Exports are tried first because wglGetProcAddress does not return the functions of
        // OpenGL 1.1, which the Windows library exports itself. Newer ones come from the lookup
        // function, which on Windows needs a current context.
        if (NativeLibrary.TryGetExport(handle, name, out var address))
            return address;
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
            return ((delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(handle, lookUp))(text);
    }
}
