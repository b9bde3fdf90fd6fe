namespace Tavren.Battles;

/// <summary>Answers an animation event by leaving a copy of the object that it names under the player.</summary>
public sealed class AnmEve : Component
{
    public SceneObject Player = null!;
    public SceneObject? tmpObj;

    /// <summary>The copy stands where the object stood in the world, and earlier copies stay.</summary>
    public void SampleMethod(SceneObject? obj)
    {
        Log.Info($"anm{obj}");
        if (obj is not null)
        {
            var source = obj.Get<CopySource>() ?? throw new ArgumentException($"{obj.Name} was not made from a template.", nameof(obj));
            var copy = tmpObj = source.template.Instantiate();
            (copy.Transform.Position, copy.Transform.Rotation, copy.Transform.Scale) =
                (obj.Transform.Position, obj.Transform.Rotation, obj.Transform.Scale);
            copy.SetParent(Player, keepWorldPlace: true);
        }
    }
}

/// <summary>The template that an object was made from, so that a copy can be made of it.</summary>
public sealed class CopySource(Template template) : Component
{
    public Template template = template;
}
