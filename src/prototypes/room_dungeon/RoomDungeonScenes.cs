using Tavren.Dungeons;
using Tavren.Engine.Figures;

namespace Tavren.Prototypes;

/// <summary>The developers' room dungeon: a generated maze of rooms and hallways, walked in the cavern's light.</summary>
public static class RoomDungeonScenes
{
    public const string SceneName = "RoomDungeon";

    [Scene(SceneName)]
    public static void Build()
    {
        var camera = new SceneObject("Main Camera").Add(new Camera
        {
            FieldOfView = 45,
            Background = Color.Hex(0x14162e),
            Clear = CameraClear.Color,
            Atmosphere = FigureModel.Of("stages/cave_map").Atmosphere,
            Effects = new() { Vignette = new() { Intensity = 0.2f } },
        });
        var terrain = new SceneObject("Terrain");
        var hud = new SceneObject(
            "Canvas",
            new Canvas(),
            Kit.Plate(Kit.Text(out var treasures, "", Theme.Text.Outlined))
                .Anchored(Anchor.TopRight, -Theme.Space.Margin, -Theme.Space.Margin),
            Kit.SecondaryButton("撤退", out var retreatButton).Anchored(Anchor.BottomRight, -Theme.Space.Margin, Theme.Space.Margin),
            DungeonResultPresenter.Build(out var result));
        var scene = new DungeonScene
        {
            terrain = terrain,
            resultPresenter = result,
            tresuresLabel = treasures,
            retreatButton = retreatButton,
            mainCamera = camera,
            tileTemplate = new("room_dungeon/floor", () => Figure.Create("room_dungeon/floor").Object.With(new BlockPlatform())),
            wallTemplate = new("room_dungeon/wall", () => Figure.Create("room_dungeon/wall").Object.With(new Wall())),
            playerTemplate = new("Player", () => Piece.Build("110001").With(new PlayerSymbol())),
            mobTemplate = new("Mob", () => Figure.Create("dungeon/mob").Object),
        };
        _ = new SceneObject("Dungeon", scene, terrain, camera.Object, hud);
    }
}
