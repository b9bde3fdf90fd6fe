using Tavren.Battles;
using Tavren.Characters;
using Tavren.Equipments;
using Tavren.Masters;
using Tavren.Screens.TitleHome;

namespace Tavren.Screens.Characters;

/// <summary>
/// One character in full, and the door to what can be done to it. The buttons that leave it, walk the roster, switch tabs or
/// open the level and rank dialogs save pending experience first. While a save, a change of equipment or sigils or a rank-up is on
/// its way, also one of a picker that has been left, no button leaves the sheet, changes its character or opens anything over it:
/// the request's own step may be about to take the sheet away, redraw it or open a result, and a second picker would still offer
/// what the first is moving. The tabs still switch panels, which touches none of that.
/// </summary>
public sealed class UICharacterDetailPresenter : UIPresenter<UICharacterDetailView>
{
    /// <summary>How a locked skill's icon and name are dimmed.</summary>
    private static readonly Color LOCKED = new(0.45f, 0.45f, 0.45f);

    private readonly CharacterDetailViewModel viewModel;
    private UICharacterDetail3DPresenter backPresenter = null!;
    private float[] radarMaxima = [];

    /// <param name="list">The characters that previous and next walk through; all owned ones when absent.</param>
    public UICharacterDetailPresenter(CharacterData data, IReadOnlyList<CharacterData>? list = null)
        : base("UIBase/UICharacterDetail", UIGroup.MainScene)
    {
        viewModel = new CharacterDetailViewModel(list);
        viewModel.SetCurrent(data.Id);
    }

    public CharacterDetailViewModel ViewModel => viewModel;

    public override void OnRevisible()
    {
        Controller.SetVisibleBottomNavigation(false);
        ShowBackdrop();
    }

    public override void OnRetouchable() => viewModel.SetCurrent(viewModel.CharacterDataProperty.CurrentValue.Id);

    protected override void Bind()
    {
        Controller.SoundManager.Play(Bgm.Home);
        Controller.SetVisibleBottomNavigation(false);
        ShowBackdrop();
        radarMaxima = [.. RadarValues(Controller.CharacterMasterDao.List[0]).Select((_, axis) =>
            (float)Controller.CharacterMasterDao.List.Max(master => RadarValues(master)[axis]))];
        Watch(viewModel.CharacterDataProperty, Draw);
        SaveThen(view.backButton, () =>
        {
            Stack.Back();
            Stack.Remove(backPresenter);
            Stack.Remove(this);
        });
        SaveThen(view.prevButton, viewModel.PrevCurrent);
        SaveThen(view.nextButton, viewModel.NextCurrent);
        SaveThen(view.levelButton, () => Stack.Replace([new UICharacterDetailLevelPresenter(viewModel)], []));
        SaveThen(view.rankButton, () => Stack.Replace([new UICharacterDetailRankPresenter(viewModel)], []));
        foreach (var (slot, (button, _)) in view.equipment)
        {
            WhenIdle(button, () => OpenPicker(new UICharacterEquipPresenter(viewModel.CharacterDataProperty.CurrentValue, slot)));
        }

        foreach (var (index, sigil) in view.sigils.Index())
        {
            WhenIdle(sigil.Button, () => OpenPicker(new UICharacterSigilPresenter(viewModel.CharacterDataProperty.CurrentValue, (SigilSlot)index)));
        }

        WhenIdle(view.autoEquipButton, () => Stack.AddFront(new UICharacterDetailEquipAutoEquipPresenter(viewModel)));
        WhenIdle(view.allPurgeButton, () => Stack.AddFront(
            viewModel.CharacterDataProperty.CurrentValue.EquipmentIds.Take(AutoEquip.SLOTS.Length).All(id => id == 0)
                ? new UIDialogPresenter("すべて外す", "何も装備していません。")
                : new UICharacterDetailEquipAllPurgePresenter(viewModel)));
        Tab(view.equipTab, view.equipmentPanel);
        Tab(view.skillTab, view.skillPanel);
        Tab(view.profileTab, view.profilePanel);
        WhenIdle(view.modelViewerButton, () => ModelViewer.Open(Home.Of(root), viewModel.CharacterDataProperty.CurrentValue.Master).Detach());
        ShowTab(view.equipTab, view.equipmentPanel);
        view.AnimateIn();
    }

    private static int[] RadarValues(CharacterMaster master) =>
    [
        master.BaseHitPoint, master.BaseSkillPoint, master.BasePhysicalAttack, master.BasePhysicalDefense,
        master.BaseMagicalDefense, master.BaseMagicalAttack, master.BaseAgility,
    ];

    private void ShowBackdrop()
    {
        backPresenter = new UICharacterDetail3DPresenter(viewModel);
        Stack.Replace([backPresenter], []);
    }

    /// <summary>
    /// A picker's change counts as a request of the sheet on its way, also once the picker is left; the sheet redraws when it has
    /// been taken.
    /// </summary>
    private void OpenPicker<TView, T, TCell>(UIBelongingPickerPresenter<TView, T, TCell> picker)
        where TView : PickerView
        where T : class, IIdentifiable<int>
        where TCell : HeldCellViewData<T>
    {
        picker.Carrier = viewModel.Send;
        picker.Changed += () =>
        {
            if (!root.IsDestroyed)
            {
                viewModel.Redraw();
            }
        };
        Stack.AddFront(picker);
    }

    /// <summary>Saves, and only once the server has agreed takes the step.</summary>
    private void SaveThen(Button button, Action step) => WhenIdle(button, () => SaveAndThen(step).Detach());

    private async Task SaveAndThen(Action step)
    {
        await viewModel.Save();
        step();
    }

    /// <summary>Answers a button only while no save is on its way.</summary>
    private void WhenIdle(Button button, Action action) => OnTap(button, () =>
    {
        if (!viewModel.IsSaving)
        {
            action();
        }
    });

    private void Tab(Button tab, SceneObject panel) => OnTap(tab, async () =>
    {
        view.tabBar.Mark(tab);
        await viewModel.Save();
        ShowTab(tab, panel);
    });

    private void ShowTab(Button tab, SceneObject panel)
    {
        view.tabBar.Mark(tab);
        foreach (var each in new[] { view.equipmentPanel, view.skillPanel, view.profilePanel })
        {
            each.IsActive = each == panel;
        }
    }

    private void Draw(CharacterData character)
    {
        var master = character.Master;
        view.nameText.Text = master.CharacterName;
        view.rankImage.Sprite = UISpriteUtil.GetCharacterRankSprite2((int)character.Rank);
        view.rankGlowImage.Object.IsActive = Tariff.RankUpPieces.TryGetValue(character.Rank, out var pieces)
            && Controller.PlayerManager.GetItemDataByCode(master.RankItemCode) is { } owned && owned.Quantity >= pieces;
        view.levelText.Text = $"Lv. {character.Level}/{character.MaxLevel}";
        view.expText.Text = $"{character.NextExp()} / {character.NextMaxExp()}";
        view.expSlider.Value = character.NextExpPercentage();
        view.powerText.Text = $"{character.TotalPower}";
        int[] totals = [character.TotalHitPoint, character.TotalSkillPoint, character.TotalPhysicalAttack, character.TotalPhysicalDefense,
            character.TotalMagicalAttack, character.TotalMagicalDefense, character.TotalAgility];
        foreach (var (index, total) in totals.Index())
        {
            view.statTexts[index].Text = $"{total}";
        }

        foreach (var (slot, (_, icon)) in view.equipment)
        {
            icon.SetData(character.Equipped(slot));
        }

        foreach (var (index, sigil) in view.sigils.Index())
        {
            var carried = Controller.PlayerManager.GetSigilData(character.SigilIds[index]);
            sigil.Icon.SetData(carried);
            (sigil.Action.Text, sigil.Target.Text, sigil.Condition.Text) =
                (carried?.ActionMaster.Description ?? "", carried?.TargetMaster.Description ?? "", carried?.ConditionMaster.Description ?? "");
        }

        Skill[] skills = [master.Skill0, master.Skill1, master.Skill2, master.Skill3];
        foreach (var (index, skill) in skills.Index())
        {
            var shown = view.skills[index];
            shown.Icon.Sprite = UISpriteUtil.Load(skill.Icon);
            (shown.Name.Text, shown.Description.Text) = (skill.SkillName, skill.Description);
            var unlocked = skill.IsUnlocked(character.Rank);
            (shown.Cover.IsActive, shown.Description.Object.IsActive) = (!unlocked, unlocked);
            shown.Icon.Color = shown.Name.Color = unlocked ? Color.White : LOCKED;
        }

        (view.noText.Text, view.profileNameText.Text, view.ageText.Text) = (master.ProfileNo, master.CharacterName, master.ProfileAge);
        (view.birthplaceText.Text, view.commentText.Text) = (master.ProfileBirthplace, master.ProfileComment);
        (view.fanText.Text, view.descriptionText.Text) = (master.ProfileFan, master.ProfileDescription);
        var values = RadarValues(master);
        for (var axis = 0; axis < values.Length; axis++)
        {
            view.radarChart.Values[axis] = values[axis] / radarMaxima[axis];
        }

    }
}
