/*
 * Runs the tutorial as a state machine whose state is guide. GoTo shows a step's speech and
 * companion choice, PointAt hides the speech and shows a spot, and Advance decides what a tap on
 * the guide does at each step. A tapped spot publishes its message and hands over to the next spot
 * or step, while messages from the bus start whole chapters through BeginChapter. Picking a
 * companion leads through the confirmation to Grant, which asks the server, and Welcome moves the
 * tutorial on once the result screen calls back.
 */
using Tavren.Characters;
using Tavren.Screens.Characters;
using static Tavren.Screens.TitleHome.GuideStep;

namespace Tavren.Screens.TitleHome;

/// <summary>
/// Leads a new player through the game. It drives no screen itself: its spots send messages on the bus, and the screens send those that
/// begin its chapters.
/// </summary>
public sealed class UITutorialPresenter()
    : UIPresenter<UITutorialView>("UIBase/UITutorial", UIGroup.Floater, UIPreset.BackVisible | UIPreset.BackTouchable)
{
    private const string PIECES_ADVICE = "仲間を入手（解放）するには「破片」が必要となります。\n破片はダンジョンでまれに入手することができます。\nまた、「ショップ」で購入することも可能です。";

    private int characterCode;
    /// <summary>
    /// True while a grant is under way; until it ends, confirming and refusing are both ignored.
    /// </summary>
    private bool isGranting;

    public GuideStep guide { get; private set; }

    private static PlayerManager Player => Controller.PlayerManager;

    protected override void Bind()
    {
        OnTap(view.Opening.OpeningButton, () =>
        {
            view.Opening.Object.IsActive = false;
            // A book opened at a later step returns to that step; only None leads to the greeting.
            GoTo(guide == None ? Greeting : guide);
        });
        OnTap(view.Guide.guideButton, Advance);
        BindSpots();
        BindChoices();

        OnMessage(EventMessage.Tutorial1, view.Opening.Begin);
        OnMessage(EventMessage.Tutorial2A, () => BeginChapter(ToDungeon));
        OnMessage(EventMessage.Tutorial2B, () => BeginChapter(Depths));
        OnMessage(EventMessage.Tutorial2C, () => BeginChapter(ToArena));
        OnMessage(EventMessage.Tutorial3A, () => BeginChapter(ArenaIntroduced));
        OnMessage(EventMessage.Tutorial3B, () => BeginChapter(FirstMatch));
        // The view builds this spot without a target, so before this message a tap anywhere moves
        // on; afterwards the spot points at the front centre cell.
        OnMessage(EventMessage.ArenaSetupSpotPartyShowed, () => view.ArenaSetupSpotParty.Target = SpotTargets.FormationCell);
    }

    /// <param name="progress">The step of the tutorial that granted the character.</param>
    private static void AddHomeParty(int id, int progress) => Player.PlayerData.HomeConfig.Welcome(id, progress);

    /// <summary>The server dressed the player in the first companion's picture with the grant; the device follows it.</summary>
    private static void WearIconOf(CharacterData character)
    {
        // Without an icon for the character, the player's present one stays.
        if (Controller.ProfileIconMasterDao.List.FirstOrDefault(master => master.CharacterCode == character.CharacterCode) is { } icon)
        {
            Player.SetProfileIcon(icon.Code);
        }
    }

    private void BeginChapter(GuideStep step)
    {
        // A spot still showing from an earlier chapter would go on taking taps over the new one.
        view.HideSpots();
        GoTo(step);
    }

    private void GoTo(GuideStep step)
    {
        guide = step;
        view.Guide.guideName.Text = GuideLines.SpeakerAt(step);
        view.Guide.Say(GuideLines.At(step, Player.PlayerData.Name), GuideLines.MoodAt(step));
        // At most one choice panel is active, and any step but the three choosing ones hides them
        // all.
        view.Character1.Object.IsActive = step == ChoosingFirst;
        view.Character2.Object.IsActive = step == ChoosingSecond;
        view.Character3.Object.IsActive = step == ChoosingThird;
    }

    /// <summary>The guide steps aside, and leaves the screen to a spot.</summary>
    private void PointAt(TutorialSpot spot, GuideStep next)
    {
        guide = next;
        view.Guide.Say(null);
        spot.Show();
    }

    private void Advance()
    {
        // Steps without a case, such as Naming and ChoosingFirst, ignore the tap: a callback or a
        // grant moves them on.
        switch (guide)
        {
            case Greeting or OfferFirst or DungeonIntroduced or Depths or Treasure or OfferSecond or PartySize:
            case ArenaIntroduced or FirstMatch or OfferThird or FreeMatches:
                // Relies on the order of GuideStep, so inserting a step there changes where these
                // lead.
                GoTo(guide + 1);
                break;
            case Registration:
                GoTo(Naming);
                Stack.AddFront(new UIProfileNamePresenter(() => GoTo(OfferFirst), isModal: true));
                break;
            case ToDungeon:
                PointAt(view.HomeSpotDungeon, DungeonIntroduced);
                break;
            case ToArena:
                PointAt(view.HomeSpotArena, ArenaIntroduced);
                break;
            case Formation:
                PointAt(view.DungeonSetupSpotParty, SetOut);
                break;
            case SetOut:
                PointAt(view.DungeonSetupSpotReady, Exploring);
                break;
            case Tactics:
                // The step stays at Tactics while the dialog is open, and its callback moves on.
                Stack.AddFront(new UIDialogPresenter("", PIECES_ADVICE, callback: () => GoTo(ClearFloor)));
                break;
            case ClearFloor:
                view.Guide.Say(null);
                Controller.TutorialState = TutorialState.DungeonDone;
                break;
            case Training:
                PointAt(view.ArenaSpotFree, InTraining);
                break;
            case RankMatches:
                GoTo(Finished);
                Controller.TutorialState = TutorialState.Finished;
                break;
        }
    }

    private void BindSpots()
    {
        OnSpot(view.HomeSpotDungeon, view.DungeonSpot1stFloor.Show);
        OnSpot(view.DungeonSpot1stFloor, () => GoTo(DungeonIntroduced));
        OnSpot(view.DungeonSetupSpotParty, view.DungeonPartySpotCharacter.Show);
        OnSpot(view.DungeonPartySpotCharacter, () => GoTo(SetOut));
        OnSpot(view.DungeonSetupSpotReady, () => Controller.TutorialState = TutorialState.FirstRun);
        // Nothing follows here, since the Tutorial3A message is what begins ArenaIntroduced.
        OnSpot(view.HomeSpotArena, () => { });
        OnSpot(view.ArenaSpotFree, view.ArenaSetupSpotParty.Show);
        OnSpot(view.ArenaSetupSpotParty, view.ArenaPartySpotCharacter.Show);
        OnSpot(view.ArenaPartySpotCharacter, view.ArenaSetupSpotReady.Show);
        OnSpot(view.ArenaSetupSpotReady, () => Controller.TutorialState = TutorialState.TrainingMatch);
    }

    private void OnSpot(TutorialSpot spot, Action then) => OnTap(spot.Button, () =>
    {
        Controller.MessageBus.OnNext(spot.Message);
        // Hidden before the next action, which may show another spot.
        spot.Object.IsActive = false;
        then();
    });

    private void BindChoices()
    {
        var confirm = view.CharacterConfirm;
        Watch(Observable.Merge(view.Character1.Picks, view.Character2.Picks, view.Character3.Picks), master =>
        {
            characterCode = master.Id;
            confirm.Ask(master);
        });
        // A refusal during a grant would close the question while the server may already be giving
        // the companion.
        Watch(confirm.Refusals.Where(_ => !isGranting), _ => confirm.Object.IsActive = false);
        Watch(confirm.CharacterConfirmOkButton.ThrottledClicks.Where(_ => !isGranting), _ => Grant().Detach());
    }

    private async Task Grant()
    {
        // Read before the request goes out, so the reply is credited to the step at which the
        // player confirmed. The third companion counts as Finished.
        var progress = guide switch
        {
            ChoosingFirst => TutorialProgress.FirstCompanion,
            ChoosingSecond => TutorialProgress.SecondCompanion,
            ChoosingThird => TutorialProgress.Finished,
            _ => TutorialProgress.None,
        };
        isGranting = true;
        try
        {
            var reply = await Controller.ApiClient.PostPlayerTutorial(new() { tutorialProgress = progress, characterCode = characterCode });
            // The view may be gone when the reply comes, and the reply may carry no character.
            // Either way nothing is stored and the step stays as it is.
            if (!root.IsDestroyed && reply.character?.ToData(Player.PlayerData) is { } character)
            {
                Player.SetCharacterData(character);
                AddHomeParty(character.Id, progress);
                if (progress == TutorialProgress.FirstCompanion)
                {
                    WearIconOf(character);
                }

                Stack.AddFront(new UICharacterReleaseResultPresenter(character.CharacterCode, () => Welcome(progress)));
            }
        }
        finally
        {
            // Also runs when the request throws, so that the player can confirm again.
            isGranting = false;
        }
    }

    /// <summary>
    /// Called back by the result screen, so until then guide stays on the choosing step. The step
    /// after each choice must be the next one in GuideStep, because guide + 1 finds it.
    /// </summary>
    private void Welcome(int progress)
    {
        view.CharacterConfirm.Object.IsActive = false;
        Player.PlayerData.TutorialProgress = progress;
        GoTo(guide + 1);
        if (progress == TutorialProgress.Finished)
        {
            Controller.MessageBus.OnNext(EventMessage.ArenaTutorialCompleted);
        }
    }
}
