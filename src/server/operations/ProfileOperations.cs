using Tavren.Masters;

namespace Tavren.Server;

/// <summary>The player's name, picture, birth month and way through the tutorial.</summary>
internal static class ProfileOperations
{
    public static void SetName(Call call, PostPlayerNameParam param)
    {
        Require.That(!string.IsNullOrWhiteSpace(param.name));
        Require.That(param.name.Length <= ServerContent.Accounts.MaxNameLength && !param.name.Any(char.IsControl));
        call.Account.Name = param.name;
    }

    public static void SetIcon(Call call, PostPlayerIconParam param)
    {
        Require.Known(MasterSet.Shipped.ProfileIconMasterDao, param.iconCode);
        Require.Known(MasterSet.Shipped.ProfileFrameMasterDao, param.frameCode);
        (call.Account.IconCode, call.Account.FrameCode) = (param.iconCode, param.frameCode);
    }

    public static void SetBirthday(Call call, PostPlayerBirthdayParam param)
    {
        Require.That(PostPlayerBirthdayParam.IsValid(param.birthday, call.Now));
        call.Account.Birthday = param.birthday;
    }

    /// <summary>
    /// A step asked again answers with the character that it granted, since the tutorial stalls without one; a step not yet taken is
    /// taken only with a choice. The first companion's picture becomes the player's with its grant, so that no lost reply or later
    /// refusal leaves the account without it.
    /// </summary>
    public static PostPlayerTutorialResult AdvanceTutorial(Call call, PostPlayerTutorialParam param)
    {
        var (account, step, choices) = (call.Account, param.tutorialProgress, ServerContent.Accounts.TutorialChoices);
        Require.That(step >= 1 && step <= choices.Count && step <= account.TutorialProgress + 1);
        Require.That(param.characterCode != 0 || step <= account.TutorialProgress);
        account.TutorialProgress = int.Max(account.TutorialProgress, step);
        if (account.TutorialGrants.TryGetValue(step, out var granted))
        {
            return new() { character = account.Character(granted) };
        }

        if (param.characterCode == 0)
        {
            return new();
        }

        Require.That(choices[step - 1].Any(choice => choice.Id == param.characterCode), UnknownDataError);
        var character = account.CharacterOfKind(param.characterCode) ?? account.AddCharacter(call.Store.NewId(), param.characterCode);
        account.TutorialGrants[step] = character.id;
        if (step == 1 && MasterSet.Shipped.ProfileIconMasterDao.List.FirstOrDefault(icon => icon.CharacterCode == character.characterCode) is { } face)
        {
            account.IconCode = face.Code;
        }

        return new() { character = character };
    }
}
