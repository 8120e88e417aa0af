/*
 * Turns one reward into flying items and reports each landing with its part of the amount.
 * FlyObjectsToUi is the main path: SpawnRewards fills the item list from the template that matches
 * the reward's type id, GenerateRewardList splits the amount over that list, and the items then
 * start one by one. The list and the in-flight counter are shared by the whole view, so rewards
 * have to fly one at a time. CreateTemplate builds the screen and its item templates, and without
 * a random source from Construct the items spawn with no offset.
 */
using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Tasks;
using Host.Tweening;
using Host.Ui;
using SharedModel.Logging;
using SharedModel.Randomness;
using SharedModel.Rewards;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Effects;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// Spawns the fly items of one reward at the spawn point and flies them to a goal: one item for most rewards (a
/// scrap item tilted and scaling in), ten coins for gold, each carrying its share of the amount. Drawn by code.
/// </summary>
public sealed class HubFlyRewardView : UiElementView
{
    public const int SPAWN_TWEEN_ID = 5801;
    public const float ITEM_SIZE = 110f;
    /// <summary>
    /// Handed to every item as its DistanceSpeedMult; at this rate 1000 pixels come to 0.8 seconds.
    /// </summary>
    public const float SECONDS_PER_PIXEL = 0.0008f;

    private readonly List<FlyToHud> _rewardPrefabs = new();
    private IRandomProvider? _random;
    /// <summary>
    /// Raised at each start and lowered at each landing; FlyObjectsToUi ends when it is back at
    /// zero.
    /// </summary>
    private int _inFlight;

    public IReadOnlyList<HudFlyRewardTypes> RewardTypePrefabs { get; set; } = [];

    public Transform? SpawnPos { get; set; }

    public float SpawnScaleTime { get; set; } = 0.75f;

    public float SpawnScaleOvershoot { get; set; } = 1.6f;

    public Ease SpawnScaleEase { get; set; } = Ease.OutQuad;

    /// <summary>
    /// A factor of the item size and not a pixel count: 0.5 with items of 110 pixels scatters them
    /// up to 55 pixels each way on x and y.
    /// </summary>
    public float RandomSpawnAdjustmentValue { get; set; } = 0.5f;

    public int MultipleRewardSpawnDelayInMs { get; set; } = 50;

    public int NumberOfCoinRewardsToSpawn { get; set; } = 10;

    public Vector3 MemoryCubeTiltVector { get; set; } = new(-40f, 0f, 0f);

    /// <summary>Items of the reward in flight.</summary>
    public IReadOnlyList<FlyToHud> RewardPrefabs => _rewardPrefabs;

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiHubFlyRewardScreen), root =>
    {
        var rect = RectTransform.Of(root);
        rect.StretchToParent();
        root.AddComponent<CanvasGroup>();
        root.AddComponent<UiScreen>();
        // Minimum and maximum coincide, which makes the area a single point, centred across and at
        // 42 percent of the height.
        var spawn = BrandLayout.Area(rect, "SpawnPos", 0.5f, 0.42f, 0.5f, 0.42f);
        root.AddComponent<HubFlyRewardView>(view =>
        {
            view.SpawnPos = spawn.Transform;
            // The ids must equal what GetFlyRewardTypeId returns, letter for letter, because the
            // lookup compares them ordinally. A reward type without an entry here does not fly.
            view.RewardTypePrefabs =
            [
                new HudFlyRewardTypes("Scrap", Item("Scrap", new Color(150, 170, 190, 255), 14f)),
                new HudFlyRewardTypes("Gold", Item("Gold", BrandPalette.GOLD, ITEM_SIZE / 2f)),
                new HudFlyRewardTypes("Booster", Item("Booster", BrandPalette.EMBER, 30f)),
                new HudFlyRewardTypes("SetPiece", Item("SetPiece", BrandPalette.AMBER, 20f)),
                new HudFlyRewardTypes("EndOfContent", Item("EndOfContent", BrandPalette.WINE, 30f)),
            ];
        });
    });

    public void Construct(IRandomProvider random) => _random = random;

    /// <summary>"Booster" for every booster and timed life, the tournament's type for a tournament, else the type's name.</summary>
    public static string GetFlyRewardTypeId(IReward reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        return reward.RewardType switch
        {
            RewardType.Booster or RewardType.TimeLimitedBooster or RewardType.TimeUnlimitedLife => "Booster",
            RewardType.Tournament => reward is TournamentReward tournament ? tournament.TournamentRewardType.ToString() : nameof(SharedModel.Rewards.TournamentRewardType.EndOfContent),
            _ => reward.RewardType.ToString(),
        };
    }

    /// <summary>The amount over the items, each its integer share and the remainder on the last.</summary>
    public static void GenerateRewardList(int amount, int count, List<int> shares)
    {
        ArgumentNullException.ThrowIfNull(shares);
        shares.Clear();
        // No items, no shares: the list is left empty, and the access to the last entry below is
        // never reached.
        if (count <= 0)
        {
            return;
        }
        // Integer division drops the rest, which the last item then receives: 25 over 10 gives
        // nine shares of 2 and a last one of 7, and 3 over 10 gives nine zeros and a 3. The sum is
        // the full amount in both cases.
        var share = amount / count;
        for (var i = 0; i < count; i++)
        {
            shares.Add(share);
        }
        shares[count - 1] += amount - share * count;
    }

    public int ItemCountOf(IReward reward) => reward.RewardType == RewardType.Gold ? NumberOfCoinRewardsToSpawn : 1;

    public GameObjectTemplate? GetFlyRewardTypePrefab(IReward reward)
    {
        var id = GetFlyRewardTypeId(reward);
        foreach (var entry in RewardTypePrefabs)
        {
            if (string.Equals(entry.Id, id, StringComparison.Ordinal))
            {
                return entry.Prefab;
            }
        }
        // SpawnRewards takes null as "nothing to spawn" and logs it.
        return null;
    }

    /// <summary>Flies one reward's items to the end position; the callback hears each arrival with its share.</summary>
    public async Task FlyObjectsToUi(IReward reward, Vector3 endPosition, CancellationToken cancellationToken, Action<int> onGoalReached)
    {
        ArgumentNullException.ThrowIfNull(reward);
        // A reward of nothing spawns no item and never calls back; the same goes for a flight
        // cancelled before it began.
        if (cancellationToken.IsCancellationRequested || reward.GetAmount() == 0)
        {
            return;
        }
        await SpawnRewards(reward, cancellationToken);
        // Sized by what was really spawned, not by ItemCountOf. If no template was found the list
        // is empty, the loop and the wait fall through, and the callback is never called.
        var shares = new List<int>(_rewardPrefabs.Count);
        GenerateRewardList(reward.GetAmount(), _rewardPrefabs.Count, shares);
        _inFlight = 0;
        for (var i = 0; i < _rewardPrefabs.Count; i++)
        {
            var item = _rewardPrefabs[i];
            var share = shares[i];
            // Counted before the start, so a landing reported straight away cannot take the
            // counter below zero.
            _inFlight++;
            // Item and share are locals of this loop pass, so each landing destroys its own item
            // and reports its own share.
            item.Fly(item.Transform.Position, endPosition, null, () =>
            {
                // Counter and item are settled before the callback and also after a cancellation;
                // only the report to the caller is held back then.
                _inFlight--;
                GameObject.Destroy(item.GameObject);
                if (!cancellationToken.IsCancellationRequested)
                {
                    onGoalReached(share);
                }
            });
            // Staggers the starts: with ten coins and 50 ms the last one leaves about 450 ms after
            // the first.
            if (i < _rewardPrefabs.Count - 1)
            {
                await HostTask.Delay(MultipleRewardSpawnDelayInMs / 1000.0, cancellationToken);
            }
        }
        // Holds the caller until the last item has landed, which is what keeps two rewards from
        // sharing the list.
        await HostTask.WaitWhile(() => _inFlight > 0, cancellationToken);
        _rewardPrefabs.Clear();
    }

    /// <summary>
    /// Places a reward's items without starting their flight. A single item is awaited until it has
    /// scaled in, 0.75 seconds by default, while several items appear together at full size.
    /// </summary>
    public async Task SpawnRewards(IReward reward, CancellationToken cancellationToken)
    {
        _rewardPrefabs.Clear();
        var template = GetFlyRewardTypePrefab(reward);
        if (template == null)
        {
            Log.Error("No fly item template for the reward type id \"" + GetFlyRewardTypeId(reward) + "\".");
            return;
        }
        var count = ItemCountOf(reward);
        // Without a spawn point the items start at the view's own position.
        var start = SpawnPos?.Position ?? Transform.Position;
        for (var i = 0; i < count; i++)
        {
            // A template lacking the component is a set-up error, so it throws; the presenter logs
            // that and goes on with the next reward.
            var item = Instantiate(template).GetComponent<FlyToHud>()
                ?? throw new InvalidOperationException("The fly item \"" + template.Name + "\" has no FlyToHud.");
            var single = count == 1;
            // Boosters and timed lives appear exactly at the spawn point. The rest are scattered,
            // which keeps a heap of coins from looking like one.
            var jitter = reward.RewardType is RewardType.Booster or RewardType.TimeLimitedBooster or RewardType.TimeUnlimitedLife
                ? Vector3.Zero
                : RandomVector3() * ITEM_SIZE;
            // Set before Initialize and SetInitialValues, so both run with the item already at its
            // scattered place.
            item.Transform.Position = start + jitter;
            item.Initialize();
            if (single)
            {
                item.SetInitialValues(item.Transform.Position);
                // Starts at nothing so that the tween below can grow it to full size; the tween is
                // linked to the item.
                item.Transform.LocalScale = Vector3.Zero;
                item.Transform.LocalRotation = reward.RewardType == RewardType.Scrap
                    ? HostMath.Euler(MemoryCubeTiltVector)
                    : Quaternion.Identity;
                await item.Transform.ScaleTo(1f, SpawnScaleTime).WithEase(SpawnScaleEase, SpawnScaleOvershoot).WithId(SPAWN_TWEEN_ID)
                    .LinkTo(item).ToTask(cancellationToken);
            }
            _rewardPrefabs.Add(item);
        }
    }

    /// <summary>A random offset in the spawn range on x and y.</summary>
    public Vector3 RandomVector3()
    {
        var range = RandomSpawnAdjustmentValue;
        return new Vector3(Next(-range, range), Next(-range, range), 0f);
    }

    /// <summary>
    /// Falls back to 0 when no random source was given, which puts every item exactly on the spawn
    /// point.
    /// </summary>
    private float Next(float min, float max) => _random?.NextFloat(min, max) ?? 0f;

    private GameObject Instantiate(GameObjectTemplate template) => GameObject.Instantiate(template, Transform);

    private static GameObjectTemplate Item(string id, Color color, float cornerRadius) => new("FlyItem" + id, root =>
    {
        var rect = RectTransform.Of(root);
        // Both anchors at the centre fix the size to SizeDelta, whatever the size of the parent.
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(ITEM_SIZE, ITEM_SIZE);
        // Items in flight cross buttons, so they are kept from catching taps meant for what lies
        // beneath.
        BrandLayout.Panel(rect, color, cornerRadius).RaycastTarget = false;
        root.AddComponent<FlyToHud>(fly => fly.DistanceSpeedMult = SECONDS_PER_PIXEL);
    });
}
