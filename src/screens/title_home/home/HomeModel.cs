using Tavren.Characters;
using Tavren.Engine.Figures;

namespace Tavren.Screens.TitleHome;

/// <summary>Makes a character's figure for the screens, alive and seen from close by.</summary>
public static class HomeModel
{
    /// <param name="isAtEase">Whether it idles as at home, or else stands ready for battle.</param>
    /// <param name="detail">Close for one alone; the three at home stand further off.</param>
    public static SceneObject Create(CharacterMaster master, bool isAtEase = true, Detail detail = Detail.Close) => Template.Build(() =>
    {
        var figure = Figure.Create(master.Body, detail);
        return isAtEase
            ? figure.Object.With(new Animator(CharacterHome.Graph(figure.Model)), new CharacterHome { actionRate = 0.25f })
            : figure.Object.With(new Animator(new AnimatorGraph([new("Idle", figure.Model.Clip("Idle"))], [])));
    });
}
