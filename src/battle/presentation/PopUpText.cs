/*
 * Pairs a pop-up's text with its type. The factories on Message set the type and leave the text
 * unchanged.
 */
namespace Tavren.Battles;

/// <summary>The texts that pop up over a unit.</summary>
public static class PopUpText
{
    public enum MessageType
    {
        /// <summary>
        /// As the zero value, this is also the type of a default Message, whose Text is null.
        /// </summary>
        Normal,
        Damage,
        Heal,
        CriticalDamage,
    }

    public readonly record struct Message(string Text, MessageType Type)
    {
        public static Message Normal(string text) => new(text, MessageType.Normal);

        public static Message Damage(string text) => new(text, MessageType.Damage);

        public static Message Heal(string text) => new(text, MessageType.Heal);

        public static Message CriticalDamage(string text) => new(text, MessageType.CriticalDamage);
    }
}
