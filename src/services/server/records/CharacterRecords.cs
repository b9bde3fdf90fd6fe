namespace Tavren.Services;

/// <summary>Unlocks a character for its pieces.</summary>
public sealed class PostCharacterReleaseParam
{
    public int characterCode;
    public int itemId;

    /// <summary>What is left of the stack after paying.</summary>
    public int quantity;
}

/// <summary>Sets a character's total experience, and what is left of the items used.</summary>
public sealed class PostCharacterExpParam
{
    public int characterId;
    public int exp;
    public List<PostCharacterExpParam_ItemData>? items;
}

/// <summary>What is left of one stack of experience items.</summary>
public sealed class PostCharacterExpParam_ItemData
{
    public int itemId;
    public int quantity;
}

/// <summary>Raises a character's rank by one.</summary>
public sealed class PostCharacterRankParam
{
    public int characterId;
    public int itemId;

    /// <summary>What is left of the stack after paying.</summary>
    public int quantity;
}

/// <summary>Puts a piece into a slot; id 0 empties it.</summary>
public sealed class PostCharacterEquipmentParam
{
    public int characterId;
    public int equipmentSlot;
    public int equipmentId;
}

/// <summary>Puts a sigil into a slot; id 0 empties it.</summary>
public sealed class PostCharacterSigilParam
{
    public int characterId;
    public int sigilSlot;
    public int sigilId;
}

/// <summary>Sets all twenty ability switches of a character.</summary>
public sealed class PostCharacterAbilityParam
{
    public int characterId;
    public List<bool>? abilityFlags;
}
