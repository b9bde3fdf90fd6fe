/*
 * Draws figure instances by going through their mesh's batches, choosing a shader variant for each
 * and setting its uniforms. DrawSolid draws the opaque batches and the outline; DrawBlended draws
 * the see-through batches, and for a figure with Alpha below 1 the opaque ones too. A figure at
 * full Alpha therefore needs both calls, a fading one only DrawBlended. Both end in the private
 * Draw, which sets view, bones and culling anew for each range.
 */
using Silk.NET.OpenGL;

namespace Tavren.Engine.Figures;

/// <summary>One copy of a figure at one moment, ready to be drawn.</summary>
internal readonly record struct FigureInstance(
    FigureSkin Skin, Matrix4x4[] Matrices, Matrix4x4 ToWorld, Material Material, float Alpha, Eyes Eyes, Mouth Mouth, double Seconds);

/// <summary>The game's service that draws figures with the toon shader.</summary>
internal sealed class FigurePainter : IDisposable
{
    /// <summary>The height of view, in metres, at which an outline has the thickness that its figure gives it.</summary>
    private const float ReferenceHeight = 3.3f;

    /// <summary>
    /// The length of one wind cycle: the shader gets a phase from 0 to 1, so 5.1 seconds gives 0.5.
    /// </summary>
    private const double GustSeconds = 3.4;

    private readonly ShaderVariants<ToonSwitches> shaders = new(ToonShader.Vertex, ToonShader.Fragment);
    /// <summary>
    /// Scratch space refilled for each skinned draw, three rows to a matrix; a figure with more
    /// than MostMatrices would overrun it.
    /// </summary>
    private readonly Vector4[] boneRows = new Vector4[FigureMesh.MostMatrices * 3];

    public void DrawSolid(RenderView view, in FigureInstance figure)
    {
        view.Gpu.SetBlend(BlendMode.Opaque);
        view.Gpu.SetDepth(test: true, write: true);
        DrawBody(view, figure);
    }

    /// <summary>Draws the see-through parts, and before them the rest of a figure that is fading.</summary>
    public void DrawBlended(RenderView view, in FigureInstance figure)
    {
        var gpu = view.Gpu;
        if (figure.Alpha < 1)
        {
            // Depth goes first, so that a fading figure shows its outside only.
            gpu.Gl.ColorMask(false, false, false, false);
            DrawSolid(view, figure);
            // Colour must be back on before the second pass, which draws the same body over the
            // depth just laid down.
            gpu.Gl.ColorMask(true, true, true, true);
            // DrawSolid has left blending at Opaque, under which the figure's alpha would not
            // show.
            gpu.SetBlend(BlendMode.Alpha);
            DrawBody(view, figure);
        }

        // See-through layers are still hidden by what is in front of them, but write no depth and
        // so do not hide each other.
        gpu.SetDepth(test: true, write: false);
        foreach (var (style, range) in figure.Skin.Mesh.Batches)
        {
            if (style.Blend != BlendMode.Opaque)
            {
                gpu.SetBlend(style.Blend);
                Draw(view, figure, style, range);
            }
        }
    }

    public void Dispose() => shaders.Dispose();

    private void DrawBody(RenderView view, in FigureInstance figure)
    {
        var mesh = figure.Skin.Mesh;
        foreach (var (style, range) in mesh.Batches)
        {
            if (style.Blend == BlendMode.Opaque)
            {
                Draw(view, figure, style, range);
            }
        }

        if (mesh.Outline.Count > 0)
        {
            // One range holds the outlines of all styles, skinned or not, so it is drawn as
            // skinned; vertices that belong to the root simply use matrix 0.
            Draw(view, figure, ToonSwitches.Outline | ToonSwitches.Skinned, mesh.Outline);
        }
    }

    private void Draw(RenderView view, in FigureInstance figure, BatchStyle style, IndexRange range)
    {
        if (style.Image is { } image)
        {
            figure.Skin.TextureOf(image, style.IsTiled, figure.Eyes, figure.Mouth).Bind();
        }

        var switches = (style.IsSkinned ? ToonSwitches.Skinned : 0)
            | (style.IsPolished ? ToonSwitches.Polished : 0)
            | (style.Image is null ? 0 : ToonSwitches.Decal);
        Draw(view, figure, switches, range);
    }

    private void Draw(RenderView view, in FigureInstance figure, ToonSwitches switches, IndexRange range)
    {
        if ((switches & ToonSwitches.Skinned) != 0)
        {
            // Picks the smallest variant that holds the figure's matrices. Beyond SomeMatrices no
            // switch is added, which leaves the variant for the most.
            switches |= figure.Matrices.Length switch
            {
                <= ToonShader.FewMatrices => ToonSwitches.FewBones,
                <= ToonShader.SomeMatrices => ToonSwitches.SomeBones,
                _ => 0,
            };
        }

        var shader = shaders.Use(switches);
        SetView(shader, view);
        shader.Set("toWorld", figure.ToWorld);
        shader.Set("tint", new Vector4(figure.Material.Color.Rgb, figure.Alpha));
        shader.Set("emission", figure.Material.GetFloat(Material.Emission));
        shader.Set("flash", figure.Material.GetFloat(Material.Flash));
        shader.Set("wind", (float)(figure.Seconds / GustSeconds % 1));
        // The bones go to the variant chosen above, so this has to follow Use.
        if ((switches & ToonSwitches.Skinned) != 0)
        {
            SetBones(shader, figure.Matrices);
        }

        var isOutline = (switches & ToonSwitches.Outline) != 0;
        if (isOutline)
        {
            // Half way between a line of fixed metres and one of fixed pixels: it neither vanishes afar nor swamps a close-up.
            var seen = view.Lens.HalfSizeAt(view.Lens.DistanceTo(figure.ToWorld.Translation)).Y * 2;
            // The length of the Y row is the figure's scale, so a figure twice as large has its
            // reference at twice the height of view.
            var scale = figure.ToWorld.Y.Length();
            // At scale 1, a view 3.3 high gives 1 and one of 0.825 gives the root of 0.25, which
            // is 0.5. The clamp keeps the result between about 0.45 and 1.73.
            shader.Set("outlineScale", MathF.Sqrt(float.Clamp(seen / (scale * ReferenceHeight), 0.2f, 3)));
        }

        var gl = view.Gpu.Gl;
        gl.Enable(EnableCap.CullFace);
        // A mirroring ToWorld reverses the winding on screen, so the front face is swapped to
        // match.
        gl.FrontFace(figure.ToWorld.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        // The outline shows only the far side of the swollen hull, which the body covers except
        // around its edge.
        gl.CullFace(isOutline ? TriangleFace.Front : TriangleFace.Back);
        figure.Skin.Draw(range);
        gl.Disable(EnableCap.CullFace);
    }

    private static void SetView(Shader shader, RenderView view)
    {
        var (lens, air) = (view.Lens, view.Atmosphere);
        shader.Set("toClip", view.ViewProjection);
        // With w = 1 this is the eye's position; with w = 0, for an orthographic lens, it is the
        // one direction towards the viewer.
        shader.Set("eye", lens.OrthographicSize is null ? new Vector4(lens.Position, 1) : new Vector4(-lens.Forward, 0));
        shader.Set("up", lens.Up);
        shader.Set("sun", air.Sun.Unit());
        shader.Set("light", air.Light.Rgb);
        shader.Set("shade", air.Shade.Rgb);
        shader.Set("rim", air.Rim.Rgba);
        shader.Set("fogPlane", air.Fog?.Plane(lens) ?? default);
        shader.Set("fogColor", air.Fog?.Color.Rgb ?? default);
    }

    private void SetBones(Shader shader, Matrix4x4[] matrices)
    {
        for (var index = 0; index < matrices.Length; index++)
        {
            // Transposing turns the columns into rows. The fourth column of an affine matrix is
            // (0, 0, 0, 1), so three rows carry all of it.
            var columns = Matrix4x4.Transpose(matrices[index]);
            (boneRows[index * 3], boneRows[index * 3 + 1], boneRows[index * 3 + 2]) = (columns.X, columns.Y, columns.Z);
        }

        // Only the rows just filled are sent; those after them may still hold another figure's
        // bones.
        shader.Set("bones", boneRows.AsSpan(0, matrices.Length * 3));
    }
}
