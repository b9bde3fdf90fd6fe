/*
 * Holds the logged-in player's record and a set of streams that mirror parts of it. Initialize
 * must come first: it takes the record and publishes its values, and until then reading PlayerData
 * throws. After that a change such as AddGold writes the record and pushes the new value in one
 * step, so a screen need only subscribe. Birth month, arena rank and SetExp write the record
 * without publishing. Mission rewards come back in through this class, as each mission is handed
 * the manager to pay into.
 */
using R3;
using Tavren.Battles;

namespace Tavren.Services;

/// <summary>Changes one player's record, and publishes what screens show of it. Each stream starts with its latest value.</summary>
/// <param name="serverTime">The time that the player's age is counted to.</param>
public sealed partial class PlayerManager(Func<DateTime> serverTime)
{
    /// <summary>
    /// These values are what a subscriber sees before Initialize: zeros, an empty name, and code 1
    /// for icon and frame.
    /// </summary>
    private readonly BehaviorSubject<int> _goldSubject = new(0);
    private readonly BehaviorSubject<int> _payedGemSubject = new(0);
    private readonly BehaviorSubject<int> _freeGemSubject = new(0);
    private readonly BehaviorSubject<string> _nameSubject = new("");
    private readonly BehaviorSubject<int> _profileIconSubject = new(1);
    private readonly BehaviorSubject<int> _profileFrameSubject = new(1);
    private readonly BehaviorSubject<int> _expSubject = new(0);
    private readonly BehaviorSubject<bool> _dataLinkSubject = new(false);
    private readonly BehaviorSubject<int> _presentCountSubject = new(0);
    private readonly BehaviorSubject<int> _missionCountSubject = new(0);
    private PlayerData? playerData;

    public bool HasPlayer => playerData is not null;

    /// <summary>
    /// Check HasPlayer first where a login may not have happened yet.
    /// </summary>
    public PlayerData PlayerData => playerData ?? throw new InvalidOperationException("No player has logged in.");

    public Observable<int> GoldObservable => _goldSubject;

    public Observable<int> PayedGemObservable => _payedGemSubject;

    public Observable<int> FreeGemObservable => _freeGemSubject;

    /// <summary>
    /// Emits whenever either balance is published, so a change to both emits twice, with a passing
    /// sum between.
    /// </summary>
    public Observable<int> GemObservable => _payedGemSubject.CombineLatest(_freeGemSubject, (paid, free) => paid + free);

    public Observable<string> NameObservable => _nameSubject;

    public Observable<int> ProfileIconObservable => _profileIconSubject;

    public Observable<int> ProfileFrameObservable => _profileFrameSubject;

    public Observable<int> ExpObservable => _expSubject;

    public Observable<bool> DataLinkObservable => _dataLinkSubject;

    public Observable<int> PresentCountObservable => _presentCountSubject;

    /// <summary>The number of missions whose reward waits to be claimed.</summary>
    public Observable<int> MissionCountObservable => _missionCountSubject;

    /// <summary>In whole years from the first day of the birth month; 0 when that is not given.</summary>
    public int Age
    {
        get
        {
            var today = serverTime();
            // Splits yyyymm by its last two digits: 200008 gives year 2000 and month 8.
            var (year, month) = int.DivRem(PlayerData.Birthday, 100);
            // A year is taken off until the birth month begins: for 200008, July 2026 gives 25 and
            // August gives 26. The zero test is needed because a birthday of 0 would count from
            // year 0, and Max turns a month still to come into 0.
            return PlayerData.Birthday == 0 ? 0 : int.Max(today.Year - year - (today.Month < month ? 1 : 0), 0);
        }
    }

    public void Initialize(PlayerData playerData)
    {
        // Set before anything is published, since a subscriber may read PlayerData and
        // RecountMissions does. The record is kept itself, so later changes show in the caller's
        // object.
        this.playerData = playerData;
        _goldSubject.OnNext(playerData.Gold);
        _payedGemSubject.OnNext(playerData.PayedGem);
        _freeGemSubject.OnNext(playerData.FreeGem);
        _nameSubject.OnNext(playerData.Name);
        _profileIconSubject.OnNext(playerData.IconCode);
        _profileFrameSubject.OnNext(playerData.FrameCode);
        _expSubject.OnNext(playerData.Exp);
        _dataLinkSubject.OnNext(playerData.DataLink);
        _presentCountSubject.OnNext(playerData.PresentCount);
        RecountMissions();
    }

    public PlayerData GetData() => PlayerData;

    public int GetGold() => PlayerData.Gold;

    /// <summary>
    /// A negative amount lowers the balance, which is how UseGold spends. No lower limit is applied
    /// here.
    /// </summary>
    public void AddGold(int amount) => _goldSubject.OnNext(PlayerData.Gold += amount);

    /// <summary>The caller checks first that there is enough.</summary>
    public void UseGold(int amount) => AddGold(-amount);

    public int GetGem() => PlayerData.FreeGem + PlayerData.PayedGem;

    public void AddPayedGem(int amount) => _payedGemSubject.OnNext(PlayerData.PayedGem += amount);

    public void AddFreeGem(int amount) => _freeGemSubject.OnNext(PlayerData.FreeGem += amount);

    /// <summary>Spends free gems before paid ones. The caller checks first that there are enough.</summary>
    public void UseGem(int amount)
    {
        // With 30 free and 100 paid, spending 50 takes 30 free and 20 paid, leaving 0 and 80.
        var free = int.Min(amount, PlayerData.FreeGem);
        PlayerData.FreeGem -= free;
        PlayerData.PayedGem -= amount - free;
        // Published once both balances are final, so a subscriber reading the record sees the
        // finished purchase. GemObservable still passes through a middle sum: in that example 130,
        // then 110, then 80.
        _payedGemSubject.OnNext(PlayerData.PayedGem);
        _freeGemSubject.OnNext(PlayerData.FreeGem);
    }

    public void SetName(string name) => _nameSubject.OnNext(PlayerData.Name = name);

    public void SetProfileIcon(int code) => _profileIconSubject.OnNext(PlayerData.IconCode = code);

    public void SetProfileFrame(int code) => _profileFrameSubject.OnNext(PlayerData.FrameCode = code);

    public void SetDataLink(bool dataLink) => _dataLinkSubject.OnNext(PlayerData.DataLink = dataLink);

    /// <summary>
    /// Takes the count as given, without looking at the Presents list.
    /// </summary>
    public void SetPresentCount(int count) => _presentCountSubject.OnNext(PlayerData.PresentCount = count);

    /// <summary>
    /// The record has no field for this count, so it is published only.
    /// </summary>
    public void SetMissionCount(int count) => _missionCountSubject.OnNext(count);

    public int GetBirthYm() => PlayerData.Birthday;

    /// <summary>
    /// No stream tells of this; Age works from the new value when next read.
    /// </summary>
    public void SetBirthYm(int birthday) => PlayerData.Birthday = birthday;

    /// <summary>Unlike <see cref="AddExp"/>, this publishes nothing.</summary>
    public void SetExp(int exp) => PlayerData.Exp = exp;

    /// <summary>Takes the new total, as a reply gives it, and publishes it.</summary>
    public void AddExp(int value) => _expSubject.OnNext(PlayerData.Exp = value);

    public void SetArenaRank(ArenaRank rank) => PlayerData.ArenaRank = rank;

    public PlayerData AcceptMissionReward(MissionData mission) => AcceptMissionRewards([mission]);

    /// <summary>
    /// The count is published once for the whole batch, after the last mission, so screens do not
    /// see it step down. The result is the live record, not a copy.
    /// </summary>
    public PlayerData AcceptMissionRewards(IEnumerable<MissionData> missions)
    {
        foreach (var mission in missions)
        {
            mission.AcceptTo(this);
        }

        RecountMissions();
        return PlayerData;
    }

    /// <summary>
    /// Counts daily and monthly missions afresh. Call it after changing a mission's state
    /// elsewhere, as nothing here watches the missions themselves.
    /// </summary>
    public void RecountMissions() => SetMissionCount(PlayerData.AllMissions().Count(mission => mission.IsClaimable));
}
