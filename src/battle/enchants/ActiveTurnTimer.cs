/*
 * Counts calls of TurnIncoming from zero and raises Expired once the count reaches the limit,
 * which Extend can move further away.
 */
using R3;

namespace Tavren.Battles;

/// <summary>Counts one unit's own turns up to a limit.</summary>
public sealed class ActiveTurnTimer
{
    private ActiveTurnTimer(int expiration) => Expiration = expiration;

    public event Action<int>? Expired;

    public int Expiration { get; private set; }

    public int Incomings { get; private set; }

    public bool WasExpired => Incomings >= Expiration;

    public static ActiveTurnTimer Start(int expiration)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(expiration, 1);
        return new ActiveTurnTimer(expiration);
    }

    public void TurnIncoming()
    {
        ThrowIfOverrun();
        Incomings++;
        if (WasExpired)
        {
            // The count has already moved, so handlers see WasExpired as true and receive the
            // number of the current turn.
            Expired?.Invoke(Incomings);
        }
    }

    /// <summary>
    /// Lengthens the whole limit, not the remainder: with 2 of 3 turns counted, extending by 2
    /// makes the limit 5 and leaves 3 turns.
    /// </summary>
    public void Extend(int extensionTurns)
    {
        ThrowIfOverrun();
        Expiration += extensionTurns;
    }

    public Observable<int> ExpiredAsObservable() => Observable.FromEvent<int>(handler => Expired += handler, handler => Expired -= handler);

    private void ThrowIfOverrun()
    {
        if (Incomings > Expiration)
        {
            throw new InvalidOperationException($"Already turn timer expired. (expiration: {Expiration}, incomings: {Incomings})");
        }
    }
}
