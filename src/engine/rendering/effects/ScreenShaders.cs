namespace Tavren.Engine;

/// <summary>The shaders of the passes that cover a whole picture.</summary>
internal static class ScreenShaders
{
    /// <summary>Lies on the far plane, so that with the depth test on it fills only what is still empty.</summary>
    public const string Vertex = """
        layout(location = 0) in vec2 corner;
        out vec2 uv;
        void main()
        {
            uv = corner * 0.5 + 0.5;
            gl_Position = vec4(corner, 1.0, 1.0);
        }
        """;

    public const string Sky = """
        uniform vec3 top, middle, bottom;
        uniform float horizon;
        in vec2 uv;
        out vec4 color;
        void main()
        {
            float height = uv.y - horizon;
            color = vec4(height > 0.0 ? mix(middle, top, height / (1.0 - horizon)) : mix(middle, bottom, -height / horizon), 1.0);
        }
        """;

    public const string Blur = """
        uniform sampler2D picture;
        uniform vec2 reach, knee;
        in vec2 uv;
        out vec4 color;
        void main()
        {
            vec2 across = vec2(reach.x, -reach.y);
            color = 0.25 * (texture(picture, uv + reach) + texture(picture, uv - reach)
                + texture(picture, uv + across) + texture(picture, uv - across));
            color *= smoothstep(knee.x, knee.y, dot(color.rgb, vec3(0.4, 0.4, 0.2)));
        }
        """;

    public const string Finish = """
        uniform sampler2D picture, halo, blurred, depths;
        uniform vec2 texel, focus;
        uniform vec4 depthToDistance;
        uniform vec3 haloColor, gain;
        uniform float blur, saturation, contrast, vignette;
        in vec2 uv;
        out vec4 color;

        const vec3 Luma = vec3(0.3, 0.59, 0.11);

        void main()
        {
        #ifdef SMOOTH
            // The slope of the brightness gives an edge's direction, and two samples along the edge smooth it.
            ivec2 pixel = ivec2(gl_FragCoord.xy), last = textureSize(picture, 0) - 1;
            ivec2 low = max(pixel - 1, 0), high = min(pixel + 1, last);
            float rising = texelFetch(picture, high, 0).g - texelFetch(picture, low, 0).g;
            float falling = texelFetch(picture, ivec2(high.x, low.y), 0).g - texelFetch(picture, ivec2(low.x, high.y), 0).g;
            vec2 along = vec2(falling - rising, rising + falling);
            along *= texel * 0.7 / max(length(along), 0.12);
            color = 0.5 * (texture(picture, uv + along) + texture(picture, uv - along));
        #else
            color = texture(picture, uv);
        #endif
        #if defined(BLUR) || defined(DEPTHOFFIELD)
            float softness = blur;
        #ifdef DEPTHOFFIELD
            float depth = texture(depths, uv).r * 2.0 - 1.0;
            float away = (depthToDistance.x - depth * depthToDistance.y) / (depth * depthToDistance.z - depthToDistance.w);
            softness *= clamp(abs(away - focus.x) / focus.y - 1.0, 0.0, 1.0);
        #endif
            color = mix(color, texture(blurred, uv), softness);
        #endif
        #ifdef BLOOM
            vec3 glow = texture(halo, uv).rgb * haloColor;
            color.rgb += glow * (1.0 - 0.6 * color.rgb);
        #ifdef BLOOMCOVERS
            color.a = min(color.a + dot(glow, Luma), 1.0);
        #endif
        #endif
        #ifdef GRADING
            color.rgb = mix(vec3(dot(color.rgb, Luma)), color.rgb, saturation);
            color.rgb = max(mix(vec3(0.5 * color.a), color.rgb, contrast), 0.0) * gain;
        #endif
        #ifdef VIGNETTE
            vec2 outwards = (uv - 0.5) * 2.6 * vignette;
            float light = max(1.0 - dot(outwards, outwards), 0.0);
            color.rgb *= light;
        #endif
        }
        """;
}
