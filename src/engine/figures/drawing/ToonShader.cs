namespace Tavren.Engine.Figures;

[Flags]
internal enum ToonSwitches
{
    Skinned = 1,
    Polished = 2,
    Decal = 4,
    Outline = 8,

    /// <summary>A skinned figure of no more than <see cref="ToonShader.FewMatrices"/> matrices; without either, of up to the most.</summary>
    FewBones = 16,

    /// <summary>A skinned figure of no more than <see cref="ToonShader.SomeMatrices"/> matrices.</summary>
    SomeBones = 32,
}

/// <summary>Two bands of light, with rim, hair highlight and gloss where polished. All that can be is worked out per vertex.</summary>
internal static class ToonShader
{
    /// <summary>
    /// The bone matrices that the smaller variants hold, enough for a chest or a character. Every uniform of a program is sent again
    /// for each figure drawn, so a chest that held room for the most would send three kilobytes of matrices that it never reads.
    /// </summary>
    public const int FewMatrices = 8, SomeMatrices = 32;

    public static readonly string Vertex = $$"""
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec3 hull;
        layout(location = 3) in vec2 decalPoint;
        layout(location = 4) in vec4 paint;
        layout(location = 5) in vec4 finish;
        layout(location = 6) in vec4 binding;
        uniform mat4 toWorld, toClip;
        #if defined(FEWBONES)
        uniform vec4 bones[{{FewMatrices * 3}}];
        #elif defined(SOMEBONES)
        uniform vec4 bones[{{SomeMatrices * 3}}];
        #else
        uniform vec4 bones[{{FigureMesh.MostMatrices * 3}}];
        #endif
        uniform vec4 tint, fogPlane, eye;
        uniform vec3 sun, light, shade, fogColor, up;
        uniform float emission, flash, wind, outlineScale;
        out vec4 lit;
        #ifndef OUTLINE
        out vec4 shaded;
        #endif
        #ifdef POLISHED
        out vec3 seenNormal, polish;
        #endif
        #ifdef DECAL
        out vec2 uv;
        out vec3 litInk, shadedInk, veil;
        #endif

        void main()
        {
        #ifdef OUTLINE
            vec4 point = vec4(position + hull * outlineScale, 1.0);
        #else
            vec4 point = vec4(position, 1.0);
        #endif
            vec3 facing = normal;
        #ifdef SKINNED
            ivec2 bone = ivec2(binding.xy * 255.0 + 0.5) * 3;
            mat3x4 skin = mat3x4(
                mix(bones[bone.x], bones[bone.y], binding.z),
                mix(bones[bone.x + 1], bones[bone.y + 1], binding.z),
                mix(bones[bone.x + 2], bones[bone.y + 2], binding.z));
            point.xyz = point * skin;
            facing = vec4(normal, 0.0) * skin;
        #endif
            vec4 world = toWorld * point;
            float gust = abs(fract(wind + dot(position, vec3(0.09, 0.05, 0.04))) * 2.0 - 1.0);
            world.x += (smoothstep(0.0, 1.0, gust) - 0.5) * binding.w * {{MeshWriter.StrongestWind * 2:0.0##}};
            vec3 towardsEye = normalize(eye.xyz - world.xyz * eye.w);
            float fog = clamp(dot(world, fogPlane), 0.0, 1.0) * (1.0 - 0.6 * finish.x);
            vec3 haze = mix(fogColor * fog, vec3(1.0), flash);
            vec3 through = tint.rgb * (1.0 - fog) * (1.0 - flash);
        #ifdef OUTLINE
            // Set back a little, the line does not speckle where parts merely touch; close up it may part locks of hair.
            gl_Position = toClip * vec4(world.xyz - towardsEye * (length(hull) * outlineScale * outlineScale * 0.45), 1.0);
            lit = vec4(paint.rgb * (paint.rgb * 0.2 + vec3(0.2, 0.07, 0.15) + emission * 0.3) * through + haze, tint.a);
        #else
            gl_Position = toClip * world;
            facing = normalize(mat3(toWorld) * facing + 1e-9);
            vec3 bright = (mix(light, vec3(1.0), finish.x) + emission * 0.3) * through;
            vec3 dark = (mix(shade * (0.97 + 0.06 * facing.y), vec3(1.0), finish.x) + emission * 0.45) * through;
            haze += emission * 0.06;
            lit = vec4(paint.rgb * bright + haze, paint.a * tint.a);
            shaded = vec4(paint.rgb * dark + haze, dot(facing, sun) + finish.w - 0.2);
        #ifdef POLISHED
            vec3 right = normalize(cross(towardsEye, up));
            seenNormal = vec3(dot(facing, right), dot(facing, cross(right, towardsEye)), dot(facing, towardsEye));
            polish = vec3(finish.yz, 1.0 - finish.w) * (1.0 - fog);
        #endif
        #ifdef DECAL
            uv = decalPoint;
            litInk = bright;
            shadedInk = dark;
            veil = haze;
        #endif
        #endif
        }
        """;

    public const string Fragment = """
        uniform sampler2D decal;
        uniform vec4 rim;
        in vec4 lit;
        #ifndef OUTLINE
        in vec4 shaded;
        #endif
        #ifdef POLISHED
        in vec3 seenNormal, polish;
        #endif
        #ifdef DECAL
        in vec2 uv;
        in vec3 litInk, shadedInk, veil;
        #endif
        out vec4 color;

        float above(float edge, float value, float sharpness) { return clamp((value - edge) * sharpness + 0.5, 0.0, 1.0); }

        void main()
        {
            color = lit;
        #ifndef OUTLINE
            float band = above(0.0, shaded.a, 18.0);
            color.rgb = mix(shaded.rgb, lit.rgb, band);
        #ifdef DECAL
            vec4 ink = texture(decal, uv, -0.6);
            color.rgb = mix(color.rgb, veil, ink.a) + ink.rgb * mix(shadedInk, litInk, band);
        #endif
        #ifdef POLISHED
            vec3 n = normalize(seenNormal);
            float halo = above(-0.05 * n.z, -abs(n.y - 0.3 - 0.2 * n.z), 70.0) * above(0.55, n.z, 6.0) * polish.x;
            float glint = above(0.93, dot(n, vec3(-0.36, 0.5, 0.788)), 60.0) * polish.y;
            float reflection = above(-0.13, -abs(n.y + 0.22 - 0.3 * n.x), 14.0) * polish.y;
            color.rgb *= 1.0 - reflection * vec3(0.2, 0.24, 0.16);
            color.rgb = mix(color.rgb, lit.rgb * 0.5 + vec3(0.6, 0.56, 0.5), max(halo * 0.62, glint));
            color.rgb += rim.rgb * (rim.a * polish.z * above(0.6, 1.0 - n.z, 9.0) * clamp(n.y + abs(n.x) * 0.6, 0.0, 1.0));
        #endif
        #endif
        }
        """;
}
