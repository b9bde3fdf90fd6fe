namespace Tavren.Engine.Figures;

/// <summary>A character, enemy, prop or stage in a scene. Its bones are objects under its own.</summary>
public sealed class Figure : Renderer
{
    private const float BlinkPeriod = 3.7f;

    private readonly SceneObject[] bones;
    private readonly Rig rig;
    private FigureSkin? skin;
    private double seconds;

    private Figure(FigureModel model, Detail detail, SceneObject[] bones)
    {
        (Model, Detail, this.bones) = (model, detail, bones);
        rig = new(model.Skeleton, model.Mesh(detail == Detail.Portrait ? Detail.Close : detail));
        Material = new(model.IsOutlined ? Material.CharacterShader : Material.SceneryShader);
        SortingOrder = model.Atmosphere is null ? 0 : int.MinValue;
    }

    public FigureModel Model { get; }

    public Detail Detail { get; }

    /// <summary>The expression that the motion asks for; open eyes blink by themselves.</summary>
    public Eyes Eyes { get; set; }

    public Mouth Mouth { get; set; }

    /// <summary>Shown instead of <see cref="Eyes"/> while it is set.</summary>
    public Eyes? HeldEyes { get; set; }

    public Mouth? HeldMouth { get; set; }

    public bool CastsShadow { get; set; } = true;

    /// <summary>The objects of the bones marked as switches. Activating one shows the parts that ride it.</summary>
    public IEnumerable<SceneObject> Switches => bones.Where((_, index) => Model.Skeleton.Bones[index].Switch is not null);

    protected internal override Atmosphere? Atmosphere => Model.Atmosphere;

    internal ReadOnlySpan<SceneObject> Bones => bones;

    private Eyes BlinkingEyes => Eyes != Eyes.Open ? Eyes : (BlinkPeriod - seconds % BlinkPeriod) switch
    {
        < 0.05 => Eyes.Half,
        < 0.13 => Eyes.Closed,
        < 0.17 => Eyes.Half,
        _ => Eyes.Open,
    };

    /// <summary>Makes an object, named after the key, with the figure on it and its bones under it.</summary>
    public static Figure Create(string key, Detail detail = Detail.Field) => Create(FigureModel.Of(key), detail);

    /// <summary>Makes an object, named after the model's key, with a figure of the model on it and its bones under it.</summary>
    public static Figure Create(FigureModel model, Detail detail = Detail.Field)
    {
        var objects = new SceneObject[model.Skeleton.Bones.Count];
        objects[0] = new(model.Key);
        foreach (var (index, bone) in model.Skeleton.Bones.Index().Skip(1))
        {
            objects[index] = new SceneObject(bone.ObjectName) { IsActive = bone.Switch ?? true }.At(bone.Offset).Scaled(bone.Scale);
            objects[index].SetParent(objects[bone.Parent]);
        }

        return objects[0].Add(new Figure(model, detail, objects));
    }

    /// <summary>
    /// Paints now every face that its motions show, or that some of them do, since each face's first showing is slow and allocates.
    /// </summary>
    public void PaintFaces(IEnumerable<AnimationClip?>? clips = null)
    {
        skin ??= Game.Current.Service<FigureSkins>().Hold(Model, Detail);
        skin.PaintFaces(clips is null ? Model.Expressions : FigureModel.ExpressionsOf(clips));
    }

    /// <summary>A bone's object, by the name that the figure's file gives it.</summary>
    public SceneObject? Bone(string name) => Model.Skeleton.Find(name) is { } index ? bones[index] : null;

    // Figures that stand apart blink and flutter out of step.
    protected override void OnStarted() =>
        seconds = float.Abs(Vector3.Dot(Transform.Position, new(0.83f, 0, 0.47f)) + 9) % (BlinkPeriod - 1);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        rig.Forget();
    }

    protected internal override void LateUpdate()
    {
        seconds += Time.Delta;
        if (rig.HasLag)
        {
            ReadBones();
            rig.Trail(Transform.LocalToWorld, Time.Delta, seconds);
        }
    }

    protected internal override void DrawOpaque(RenderView view)
    {
        if (Prepare(view) is { Alpha: >= 1 } drawn)
        {
            Game.Current.Service<FigurePainter>().DrawSolid(view, drawn);
        }
    }

    protected internal override void DrawTransparent(RenderView view)
    {
        if (Prepare(view) is not { } drawn)
        {
            return;
        }

        if (CastsShadow && Model.ShadowRadius > 0)
        {
            // The shadow stays on the figure's own ground while its topmost bone leaps.
            var above = bones.Length > 1 ? bones[1].Transform.LocalPosition : default;
            var radius = Model.ShadowRadius * MathF.Abs(Transform.Scale.Y) / (1 + 0.3f * float.Max(above.Y, 0));
            Game.Current.Service<Quads>().DrawShadow(view, Transform.ToWorld(above with { Y = 0 }), radius, 0.4f * drawn.Alpha);
        }

        Game.Current.Service<FigurePainter>().DrawBlended(view, drawn);
    }

    /// <summary>The lowest point of the figure as it is drawn now, in its own space, and the bone that carries it.</summary>
    public (float Height, string Bone) Lowest()
    {
        ReadBones();
        var mesh = Model.Mesh(Detail == Detail.Portrait ? Detail.Close : Detail);
        var matrices = rig.Skin(mesh.Drifters, seconds);
        var (height, bone) = (float.MaxValue, 0);
        foreach (var vertex in mesh.Vertices)
        {
            var (near, far) = ((int)(vertex.BonesWeightWind & 0xff), vertex.FurtherBone);
            var weight = ((vertex.BonesWeightWind >> 16) & 0xff) / 255f;
            var y = Vector3.Transform(vertex.Position, Matrix4x4.Lerp(matrices[near], matrices[far], weight)).Y;
            (height, bone) = y < height ? (y, weight < 0.5f ? near : far) : (height, bone);
        }

        // A part that drifts by itself has a matrix after the bones', and is named by the bone it drifts on.
        var count = Model.Skeleton.Bones.Count;
        return (height, Model.Skeleton.Bones[bone < count ? bone : mesh.Drifters[bone - count].Parent].Name);
    }

    protected override void OnDestroyed() => skin?.Release();

    private FigureInstance? Prepare(RenderView view)
    {
        var alpha = float.Min(Material.GetFloat(Material.Alpha) * Material.Color.A, 1);
        skin ??= Game.Current.Service<FigureSkins>().Hold(Model, Detail);
        if (alpha <= 0 || (bones.Length == 1 && !IsInView(view.Lens, skin.Mesh.Bounds)))
        {
            return null;
        }

        ReadBones();
        var matrices = rig.Skin(skin.Mesh.Drifters, seconds);
        return new(skin, matrices, Transform.LocalToWorld, Material, alpha, HeldEyes ?? BlinkingEyes, HeldMouth ?? Mouth, seconds);
    }

    private bool IsInView(Lens lens, (Vector3 Min, Vector3 Max) box)
    {
        var scale = Vector3.Abs(Transform.Scale);
        var radius = Vector3.Distance(box.Min, box.Max) * float.Max(scale.X, float.Max(scale.Y, scale.Z));
        return lens.MaySee(Transform.ToWorld((box.Min + box.Max) / 2), radius);
    }

    private void ReadBones()
    {
        for (var index = 1; index < bones.Length; index++)
        {
            var joint = bones[index].Transform;
            rig.Joints[index] = new(joint.LocalPosition, joint.LocalRotation, bones[index].IsActive ? joint.LocalScale : Vector3.Zero);
        }
    }
}
