/*
 * Connects the settings screen's tabs to the player's profile, the configuration and the dialogs
 * that change them. Bind runs once over the built view and passes each tab to its own method,
 * which watches the stored values and writes them into the controls. Switches, choices and sliders
 * also write back, so data runs both ways between control and Config. Profile changes are made in
 * dialogs instead, and come back here through the player's observables.
 */
using Tavren.Screens.Characters;

namespace Tavren.Screens.TitleHome;

/// <summary>The settings screen. A setting is stored, and acts, the moment its control changes.</summary>
public sealed class UIConfig2Presenter() : UIPresenter<UIConfig2View>("UIBase/UIConfig2", UIGroup.MainScene)
{
    /// <summary>
    /// Handed to the icon, frame and password dialogs, so that they work on the same state as this
    /// screen.
    /// </summary>
    private readonly ConfigViewModel viewModel = new();

    /// <summary>
    /// Sets up what surrounds the screen: no bottom navigation, and the common 3D presenter in the
    /// stack. Bind calls it too, so that the first showing gets the same setup.
    /// </summary>
    public override void OnRevisible()
    {
        Controller.SetVisibleBottomNavigation(false);
        Stack.Replace([new UICommon3DPresenter()]);
    }

    protected override void Bind()
    {
        Controller.SoundManager.Play(Bgm.Home);
        OnRevisible();
        BindProfile(view.profile);
        BindGameSettings(view.gameSettings);
        BindAccount(view.account);
        BindLinks(view.links);
        view.appVersionText.Text = Application.Version;
        OnTap(view.backButton, () =>
        {
            Stack.Back();
            Stack.Remove(this);
        });
        // No tab has been clicked when the screen opens, so a 0 is put in front of the clicks to
        // show the profile tab first.
        Watch(view.tabBar.Clicks.Prepend(0), view.ShowTab);
        view.AnimateIn();
    }

    private void BindProfile(ProfileTab tab)
    {
        // A code that the master data doesn't know gives a blank icon, and below a transparent
        // frame, instead of failing on null.
        Watch(viewModel.Player.ProfileIconObservable, code =>
            tab.playerIcon.Sprite = Sprite.At(Controller.ProfileIconMasterDao.FindByCode(code)?.Icon ?? "UISprite/ui_ico_blank"));
        Watch(viewModel.Player.ProfileFrameObservable, code =>
            tab.playerFrame.Sprite = Sprite.At(Controller.ProfileFrameMasterDao.FindByCode(code)?.Frame ?? UISpriteUtil.TRANSPARENT));
        Watch(viewModel.Player.NameObservable, name => tab.nameText.Text = name);
        tab.playerIdText.Text = PlayerManager.FormatId(viewModel.PlayerId);

        Opens(tab.playerIconButton, () => new UIProfileIconPresenter(viewModel));
        Opens(tab.playerFrameButton, () => new UIProfileFramePresenter(viewModel));
        // This dialog makes a view model of its own, yet the new name reaches the label above,
        // because both view models take the player from GameController.Instance.
        Opens(tab.nameButton, () => new UIProfileNamePresenter());
        OnTap(tab.playerIdButton, CopyPlayerId);
        Watch(viewModel.HomeConfigProperty, tab.members.Show);
        // The button's position in the list is the home slot that it fills, so the order of
        // characterButtons has to match that of the units.
        foreach (var (slot, button) in tab.members.characterButtons.Index())
        {
            Watch(button.Clicks, _ => PickHomeCharacter(slot));
        }
    }

    private void PickHomeCharacter(int slot)
    {
        // Read at the tap and not while binding, so that the picker starts from the present
        // line-up. With characters 1, 2 and 3 at home, picking 3 for slot 0 first empties slot 2
        // and then places it, which leaves 3, 2, 0.
        var units = viewModel.Player.PlayerData.HomeConfig.Units;
        Stack.AddFront(new UIPartySelectPresenter(id => viewModel.SetHomeCharacter(slot, id), units, units[slot]));
    }

    private void BindGameSettings(GameSettingsTab tab)
    {
        var config = viewModel.Config;
        BindSwitch(tab.timeVisibleSwitch, config.ClockVisibleObservable, config.SetClockVisible);
        BindSwitch(tab.batteryVisibleSwitch, config.BatteryVisibleObservable, config.SetBatteryVisible);

        // The switch stays, so that the setting holds when the data folder moves to a machine that has one.
        tab.noBatteryText.IsActive = Game.Current.Host.Battery is null;
        BindChoice(tab.FrameRates, config.FrameRateObservable, rate => config.FrameRate = rate);
        BindChoice(tab.Qualities, config.GraphicQualityObservable, quality => config.GraphicQuality = quality);
        BindVolume(tab.bgmVolumeSlider, tab.bgmVolumeText, config.BgmVolumeObservable, config.SetBgmVolume);
        BindVolume(tab.seVolumeSlider, tab.seVolumeText, config.SeVolumeObservable, config.SetSeVolume);
    }

    private void BindAccount(AccountTab tab)
    {
        Watch(viewModel.Player.PayedGemObservable, gems => tab.paidGemText.Text = $"{gems}");
        Watch(viewModel.Player.FreeGemObservable, gems => tab.freeGemText.Text = $"{gems}");
        Watch(viewModel.Player.DataLinkObservable, isSet => tab.dataLinkPasswordText.Text = isSet ? "設定済み" : "未設定");
        tab.dataLinkIdText.Text = PlayerManager.FormatId(viewModel.PlayerId);
        // The password row follows DataLinkObservable, so it changes once SetDataLink has gone
        // through, with no call back from the dialog.
        Opens(tab.dataLinkButton, () => new UIConfigPasswordPresenter(viewModel));
        OnTap(tab.dataLinkCopyButton, CopyPlayerId);
    }

    private void BindLinks(LinksTab tab)
    {
        OnTap(tab.officialSiteButton, () => SiteOpener.Open());
        OnTap(tab.privacyButton, () => SiteOpener.Open("/privacy/"));
        OnTap(tab.termsButton, ShowTerms);
        OnTap(tab.inquiryButton, MailInquiryUtil.OpenMailer);
        Opens(tab.helpButton, () => new UIHelpPresenter());
        Opens(tab.creditButton, () => new UICreditPresenter());
        Opens(tab.licenseButton, () => new UILicensePresenter());
        Opens(tab.debugButton, () => new UIConfig_DebugPresenter());
        OnTap(tab.exitButton, () => Scenes.Load(Title.SCENE));
    }

    /// <summary>The site's page of the terms, or with no site the game's own text, which the first launch asked to agree to.</summary>
    private void ShowTerms()
    {
        if (SiteOpener.HasSite)
        {
            SiteOpener.Open("/terms/");
        }
        else
        {
            Stack.AddFront(new UITermsPresenter());
        }
    }

    /// <summary>
    /// Takes a function and not a screen, so that each tap builds a new one and nothing is built
    /// for a button left alone.
    /// </summary>
    private void Opens(Button button, Func<UIBase> screen) => OnTap(button, () => Stack.AddFront(screen()));

    /// <summary>
    /// Ties a switch to its setting both ways: the stored value moves the switch, and a moved
    /// switch is stored.
    /// </summary>
    private void BindSwitch(Toggle toggle, Observable<bool> setting, Action<bool> store)
    {
        Watch(setting, isOn => toggle.IsOn = isOn);
        Watch(toggle.Values, store);
    }

    /// <summary>
    /// Ties a group of radio buttons to one setting, each button standing for the value paired with
    /// it. T needs a fitting Equals, as that decides which button matches.
    /// </summary>
    private void BindChoice<T>(IEnumerable<(Toggle Toggle, T Value)> choices, Observable<T> setting, Action<T> store)
    {
        foreach (var (toggle, value) in choices)
        {
            // Only the matching button is turned on; nothing here turns the others off, which is
            // left to the radio group. With 60 stored, the pair that holds FrameRate.Limited(60)
            // reacts and the rest ignore it.
            Watch(setting.Where(stored => Equals(stored, value)), _ => toggle.IsOn = true);
            // A button going off reports as well. Without the filter, a change from 30 to 60 would
            // also store the 30 just left.
            Watch(toggle.Values.Where(isOn => isOn), _ => store(value));
        }
    }

    private void BindVolume(Slider slider, Label number, Observable<int> setting, Action<int> store)
    {
        // The number follows the stored setting and not the slider, so a drag shows up only after
        // it has gone through store.
        Watch(setting, volume => (slider.Value, number.Text) = (volume, $"{volume}"));
        Watch(slider.Values, volume => store((int)volume));
    }

    private void CopyPlayerId()
    {
        // Copies the bare number, while the labels show the id as PlayerManager.FormatId writes
        // it.
        Game.Current.Host.Clipboard = $"{viewModel.PlayerId}";
        Stack.AddFront(new UIDialogPresenter("", "プレイヤーIDをクリップボードにコピーしました。"));
    }
}
