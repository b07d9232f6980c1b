/*
 * Holds the renderer's GLSL as constant strings, which the graphics driver compiles at run time,
 * so the C# compiler checks nothing inside them. A vertex and a fragment text link only if their
 * varyings agree in name and type: the scene, sky and sprite pairs share theirs, and BlitFragment
 * takes vNdc from FullScreenVertex. Placement is spliced into both vertex shaders that draw
 * meshes, so they place an object alike. Attribute locations and uniform names are a contract with
 * the code that fills them, so renaming one here means changing it there too.
 */
namespace Marrowby.Desktop;

/// <summary>The GLSL 3.3 programs of the renderer.</summary>
internal static class ShaderSources
{
    /// <summary>Lamps one draw is lit by at most; the nearest to the object win.</summary>
    public const int MaxLampsPerDraw = 4;

    // Runs of the same mesh and material come as instances, each with its own placement in four columns.
    private const string Placement = """
        layout(location = 4) in vec4 aInstance0;
        layout(location = 5) in vec4 aInstance1;
        layout(location = 6) in vec4 aInstance2;
        layout(location = 7) in vec4 aInstance3;
        uniform int uInstanced;
        uniform mat4 uModel;
        mat4 placement()
        {
            return uInstanced != 0 ? mat4(aInstance0, aInstance1, aInstance2, aInstance3) : uModel;
        }

        """;

    /// <summary>
    /// The version line stands apart because GLSL wants it ahead of Placement's declarations.
    /// Normals need the inverse transpose of the model matrix to stay square to a stretched
    /// surface: under a scale of (2, 1, 1) the normal (1, 1, 0) must become (0.5, 1, 0) before
    /// normalising. Instances carry no normal matrix, so it is worked out here for each vertex,
    /// which requires a placement that can be inverted. The texture transform scales by xy, then
    /// shifts by zw.
    /// </summary>
    public const string SceneVertex = "#version 330 core\n" + Placement + """
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec2 aUv;
        layout(location = 3) in vec4 aColor;
        uniform mat4 uViewProjection;
        uniform mat3 uNormalMatrix;
        uniform vec4 uTextureTransform;
        // A software rasteriser keeps every varying of every binned triangle until the frame is drawn, so they
        // come packed in three vectors: the texture coordinates ride in the w of the position and the normal,
        // and the shadow map's coordinates are worked out per fragment from those two.
        out vec4 vWorldU;
        out vec4 vNormalV;
        out vec4 vColor;
        void main()
        {
            mat4 model = placement();
            mat3 normalMatrix = uInstanced != 0 ? transpose(inverse(mat3(model))) : uNormalMatrix;
            vec4 world = model * vec4(aPosition, 1.0);
            vec2 uv = aUv * uTextureTransform.xy + uTextureTransform.zw;
            vWorldU = vec4(world.xyz, uv.x);
            vNormalV = vec4(normalize(normalMatrix * aNormal), uv.y);
            vColor = aColor;
            gl_Position = uViewProjection * world;
        }
        """;

    /// <summary>
    /// MAX_LAMPS must equal MaxLampsPerDraw, and main must unpack the three globals before
    /// sunShadow reads them. Points outside the shadow map count as lit, and elsewhere the darker
    /// of the two maps wins. Wrapped light is still 0.35 / 1.35, about 0.26, at a right angle and
    /// ends at a cosine of -0.35. Lamp falloff at half range is 0.75 * 0.75 / 2, about 0.28, and
    /// zero at full range, which must be above zero. A positive uLampSpot w makes a spot and is its
    /// inner cosine; the outer one, in uLampColor w, must be smaller. Fog is linear for 1,
    /// exponential for 2, else squared exponential.
    /// </summary>
    public const string SceneFragment = """
        #version 330 core
        const int MAX_LAMPS = 4;
        in vec4 vWorldU;
        in vec4 vNormalV;
        in vec4 vColor;
        uniform mat4 uShadowMatrix;
        uniform float uShadowNormalOffset;
        uniform vec4 uColor;
        uniform sampler2D uTexture;
        uniform int uLit;
        uniform vec3 uAmbientSky;
        uniform vec3 uAmbientEquator;
        uniform vec3 uAmbientGround;
        uniform vec3 uSunDirection;
        uniform vec3 uSunColor;
        uniform int uShadows;
        uniform float uShadowStrength;
        uniform sampler2DShadow uShadowStatic;
        uniform sampler2DShadow uShadowDynamic;
        uniform vec2 uShadowTexel;
        uniform int uLampCount;
        uniform vec4 uLampPosition[MAX_LAMPS];
        uniform vec4 uLampColor[MAX_LAMPS];
        uniform vec4 uLampSpot[MAX_LAMPS];
        uniform vec3 uCameraPosition;
        uniform int uFogMode;
        uniform vec3 uFogColor;
        uniform vec3 uFogParams;
        uniform int uOutputNormals;
        uniform int uUseVolume;
        uniform sampler3D uVolume;
        uniform vec3 uVolumeMin;
        uniform vec3 uVolumeSize;
        uniform vec3 uVolumeColor;
        out vec4 fragColor;


        // Unpacked at the start of main.
        vec3 world;
        vec3 normal;
        vec2 uv;

        float sunShadow()
        {
            if (uShadows == 0)
            {
                return 1.0;
            }
            // Sampling the shadow a little off the surface, along its normal, keeps lit faces free of acne.
            vec3 shadowAt = (uShadowMatrix * vec4(world + normal * uShadowNormalOffset, 1.0)).xyz;
            if (shadowAt.x <= 0.0 || shadowAt.x >= 1.0 || shadowAt.y <= 0.0 || shadowAt.y >= 1.0 || shadowAt.z >= 1.0)
            {
                return 1.0;
            }
            // Four filtered taps of the still map a texel and a half apart give soft edges; the coarser
            // map of moving things is soft enough with one.
            vec2 d = uShadowTexel * 1.5;
            float still = texture(uShadowStatic, shadowAt + vec3(-d.x, -d.y, 0.0))
                + texture(uShadowStatic, shadowAt + vec3(d.x, -d.y, 0.0))
                + texture(uShadowStatic, shadowAt + vec3(-d.x, d.y, 0.0))
                + texture(uShadowStatic, shadowAt + vec3(d.x, d.y, 0.0));
            float lit = min(still * 0.25, texture(uShadowDynamic, shadowAt));
            return mix(1.0, lit, uShadowStrength);
        }

        float softDiffuse(vec3 n, vec3 l)
        {
            // Wrapped lighting: the terminator is soft, as on painted toys.
            return clamp((dot(n, l) + 0.35) / 1.35, 0.0, 1.0);
        }

        void main()
        {
            world = vWorldU.xyz;
            normal = vNormalV.xyz;
            uv = vec2(vWorldU.w, vNormalV.w);
            if (uOutputNormals != 0)
            {
                vec3 facing = gl_FrontFacing ? normalize(normal) : -normalize(normal);
                fragColor = vec4(facing * 0.5 + 0.5, 1.0);
                return;
            }
            vec4 albedo = uColor * vColor * texture(uTexture, uv);
            vec3 color = albedo.rgb;
            if (uLit != 0)
            {
                vec3 n = normalize(normal);
                if (!gl_FrontFacing)
                {
                    n = -n;
                }
                vec3 ambient = n.y >= 0.0 ? mix(uAmbientEquator, uAmbientSky, n.y) : mix(uAmbientEquator, uAmbientGround, -n.y);
                float sun = softDiffuse(n, -uSunDirection);
                vec3 light = ambient + uSunColor * (sun > 0.0 ? sun * sunShadow() : 0.0);
                for (int i = 0; i < MAX_LAMPS; i++)
                {
                    if (i >= uLampCount)
                    {
                        break;
                    }
                    vec3 offset = uLampPosition[i].xyz - world;
                    float distance = length(offset);
                    float range = uLampPosition[i].w;
                    float x = clamp(distance / range, 0.0, 1.0);
                    float falloff = (1.0 - x * x) * (1.0 - x * x) / (1.0 + 4.0 * x * x);
                    vec3 l = offset / max(distance, 0.0001);
                    if (uLampSpot[i].w > 0.0)
                    {
                        float cosAngle = dot(-l, uLampSpot[i].xyz);
                        float outer = uLampColor[i].w;
                        float inner = uLampSpot[i].w;
                        falloff *= smoothstep(outer, inner, cosAngle);
                    }
                    light += uLampColor[i].rgb * softDiffuse(n, l) * falloff;
                }
                if (uUseVolume != 0)
                {
                    // Baked brightness of the light volume at this point; outside the box it adds nothing.
                    vec3 at = (world - uVolumeMin) / uVolumeSize;
                    float inside = step(0.0, min(at.x, min(at.y, at.z))) * step(max(at.x, max(at.y, at.z)), 1.0);
                    light += uVolumeColor * texture(uVolume, at).r * inside;
                }
                color *= light;
            }
            if (uFogMode != 0)
            {
                float distance = length(world - uCameraPosition);
                float fog = uFogMode == 1 ? clamp((distance - uFogParams.x) / max(uFogParams.y - uFogParams.x, 0.0001), 0.0, 1.0)
                    : uFogMode == 2 ? 1.0 - exp(-uFogParams.z * distance)
                    : 1.0 - exp(-(uFogParams.z * distance) * (uFogParams.z * distance));
                color = mix(color, uFogColor, fog);
            }
            fragColor = vec4(color, albedo.a);
        }
        """;

    /// <summary>
    /// Takes the same two steps as SceneVertex, world first and then view-projection; change them
    /// together, or depths drawn with one stop matching the other. It reads only the position and
    /// the placement and passes no varyings on, so it links with a fragment shader that has no
    /// inputs, such as MaskFragment.
    /// </summary>
    public const string DepthVertex = "#version 330 core\n" + Placement + """
        layout(location = 0) in vec3 aPosition;
        uniform mat4 uViewProjection;
        void main()
        {
            vec4 world = placement() * vec4(aPosition, 1.0);
            gl_Position = uViewProjection * world;
        }
        """;

    /// <summary>
    /// Writes one value to all four channels. OutlineFragment splits a mask's red channel at 0.25
    /// and 0.75, so a value for such a mask has to fall clearly within a band: for example 0.5 for
    /// hidden parts and 1.0 for visible ones, over a background of 0.
    /// </summary>
    public const string MaskFragment = """
        #version 330 core
        uniform float uValue;
        out vec4 fragColor;
        void main()
        {
            fragColor = vec4(uValue);
        }
        """;

    /// <summary>
    /// Needs a draw of three vertices and reads no attributes. Vertex numbers 0, 1 and 2 give (-1,
    /// -1), (3, -1) and (-1, 3), a triangle whose overhang is clipped away, leaving vNdc running
    /// from -1 to 1 across the screen. With z equal to w the depth is 1, the far plane, so a strict
    /// less-than test against a depth buffer cleared to 1 would reject it.
    /// </summary>
    public const string FullScreenVertex = """
        #version 330 core
        out vec2 vNdc;
        void main()
        {
            // One triangle that covers the screen, from the vertex number alone.
            vec2 p = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2) * 2.0 - 1.0;
            vNdc = p;
            gl_Position = vec4(p, 1.0, 1.0);
        }
        """;

    /// <summary>
    /// Uses the same three corners as FullScreenVertex. Each is taken back to world space on the
    /// near and the far plane, with the divide by w done before subtracting; the difference cancels
    /// the camera's position and leaves only the direction. It is left unnormalised because
    /// shortening it at the corners would bend the rays in between, so SkyFragment normalises per
    /// pixel.
    /// </summary>
    public const string SkyVertex = """
        #version 330 core
        uniform mat4 uInverseViewProjection;
        out vec3 vDirection;
        void main()
        {
            vec2 p = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2) * 2.0 - 1.0;
            // The view ray through each corner, interpolated across the screen.
            vec4 nearPoint = uInverseViewProjection * vec4(p, -1.0, 1.0);
            vec4 farPoint = uInverseViewProjection * vec4(p, 1.0, 1.0);
            vDirection = farPoint.xyz / farPoint.w - nearPoint.xyz / nearPoint.w;
            gl_Position = vec4(p, 1.0, 1.0);
        }
        """;

    /// <summary>
    /// Blends by the height of the view ray, from the horizon colour at 0 to uTop at 1 or uBottom
    /// at -1. The lower half negates y because pow is undefined for a negative base, and the
    /// exponent must be above zero for y = 0 to be defined. A larger exponent widens the horizon
    /// band: at y = 0.5, an exponent of 2 goes 0.25 of the way to the top colour, and 0.5 goes
    /// about 0.71.
    /// </summary>
    public const string SkyFragment = """
        #version 330 core
        in vec3 vDirection;
        uniform vec3 uTop;
        uniform vec3 uHorizon;
        uniform vec3 uBottom;
        uniform float uExponent;
        out vec4 fragColor;
        void main()
        {
            float y = normalize(vDirection).y;
            vec3 color = y >= 0.0 ? mix(uHorizon, uTop, pow(y, uExponent)) : mix(uHorizon, uBottom, pow(-y, uExponent));
            fragColor = vec4(color, 1.0);
        }
        """;

    /// <summary>
    /// Reads the mask as three levels: above 0.75 is visible and left untouched, between 0.25 and
    /// 0.75 is hidden, and the rest is outside. The angle step of 0.5235988 is a twelfth of a turn,
    /// 30 degrees. Offsets are cut to whole pixels, so a width of 3 at 30 degrees looks at (2, 1).
    /// Hidden neighbours count as covered too, so hidden parts also get a band. The fill at 0.3 of
    /// the outline's alpha looks faint only with blending on.
    /// </summary>
    public const string OutlineFragment = """
        #version 330 core
        uniform sampler2D uMask;
        uniform vec4 uOutlineColor;
        uniform float uWidth;
        uniform vec2 uTexel;
        uniform int uFillHidden;
        out vec4 fragColor;
        void main()
        {
            ivec2 pixel = ivec2(gl_FragCoord.xy);
            float here = texelFetch(uMask, pixel, 0).r;
            if (here > 0.75)
            {
                discard;
            }
            // The band: any covered pixel within the width, looked for on two rings of twelve.
            float near = 0.0;
            for (int i = 0; i < 12; i++)
            {
                float a = float(i) * 0.5235988;
                vec2 direction = vec2(cos(a), sin(a));
                near = max(near, step(0.25, texelFetch(uMask, pixel + ivec2(direction * uWidth), 0).r));
                near = max(near, step(0.25, texelFetch(uMask, pixel + ivec2(direction * uWidth * 0.5), 0).r));
            }
            if (here > 0.25)
            {
                // A hidden part of an object outlined through walls: a faint fill so its shape reads.
                if (uFillHidden == 0)
                {
                    discard;
                }
                fragColor = vec4(uOutlineColor.rgb, uOutlineColor.a * 0.3);
                return;
            }
            if (near < 0.5)
            {
                discard;
            }
            fragColor = uOutlineColor;
        }
        """;

    /// <summary>
    /// The three locations match the attribute pointers SpriteBatch sets up, so change both
    /// together. They differ from the scene's, where location 1 is the normal. Positions go through
    /// uMatrix alone, so it has to carry the whole way to clip space.
    /// </summary>
    public const string SpriteVertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec2 aUv;
        layout(location = 2) in vec4 aColor;
        uniform mat4 uMatrix;
        out vec2 vUv;
        out vec4 vColor;
        void main()
        {
            vUv = aUv;
            vColor = aColor;
            gl_Position = uMatrix * vec4(aPosition, 1.0);
        }
        """;

    /// <summary>
    /// With uAlphaOnly the texture gives only its shape, and the colour comes from the vertex and
    /// the tint. With uMaskWrite nearly clear texels are discarded, because a fragment that is
    /// merely transparent would still write depth or stencil. That test looks at the texel before
    /// vertex colour and tint, so a sprite faded out by its tint still writes its full shape.
    /// </summary>
    public const string SpriteFragment = """
        #version 330 core
        in vec2 vUv;
        in vec4 vColor;
        uniform sampler2D uTexture;
        uniform vec4 uTint;
        uniform int uAlphaOnly;
        uniform int uMaskWrite;
        out vec4 fragColor;
        void main()
        {
            vec4 texel = texture(uTexture, vUv);
            if (uAlphaOnly != 0)
            {
                texel = vec4(1.0, 1.0, 1.0, texel.a);
            }
            if (uMaskWrite != 0 && texel.a < 0.01)
            {
                discard;
            }
            fragColor = texel * vColor * uTint;
        }
        """;

    /// <summary>
    /// The effects run in a fixed order, and the overlay comes last so that neither tint nor
    /// vignette alters it. The grey weights add up to 1, so greys keep their brightness at any
    /// saturation. With uSteps at 4, a channel of 0.3 becomes floor(1.7) / 4 = 0.25; 1 or less
    /// turns the steps off. The vignette term is 1 in the screen's corners and 0.25 at the middle
    /// of an edge, so a uVignette of 0.4 scales them by 0.6 and 0.9. Alpha leaves as 1 whatever the
    /// source holds.
    /// </summary>
    public const string BlitFragment = """
        #version 330 core
        in vec2 vNdc;
        uniform sampler2D uSource;
        uniform sampler2D uOverlay;
        uniform int uEffect;
        uniform vec4 uTint;
        uniform float uSaturation;
        uniform float uVignette;
        uniform float uSteps;
        uniform float uOverlayBlend;
        out vec4 fragColor;
        void main()
        {
            vec2 uv = vNdc * 0.5 + 0.5;
            vec4 color = texture(uSource, uv);
            if (uEffect != 0)
            {
                color *= uTint;
                float grey = dot(color.rgb, vec3(0.299, 0.587, 0.114));
                color.rgb = mix(vec3(grey), color.rgb, uSaturation);
                if (uSteps > 1.0)
                {
                    color.rgb = floor(color.rgb * uSteps + 0.5) / uSteps;
                }
                float corner = clamp(dot(vNdc, vNdc) * 0.5, 0.0, 1.0);
                color.rgb *= 1.0 - uVignette * corner * corner;
                color.rgb = mix(color.rgb, texture(uOverlay, uv).rgb, uOverlayBlend);
            }
            fragColor = vec4(color.rgb, 1.0);
        }
        """;
}
