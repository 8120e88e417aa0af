/*
 * Turns hits on a generator tile into animation calls, driven by a private countdown instead of
 * the hp values it is handed. Start links the animation's sound cues to PlaySound and OnDestroy
 * unlinks them. In between, TakeDamage plays and counts until CloseGenerator ends the cycle.
 */
using Host.Meshes;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>
/// The three-hit generator: whatever hp the engine reports, its hits run load, ready, shoot and load again until its
/// objective is complete and it closes. It brings its own cell cube.
/// </summary>
public class ThreeHpGeneratorView : BaseTileView
{
    private Action<string>? _playSound;

    public ThreeHpGeneratorAnimation? GeneratorAnimation { get; set; }

    public Mesh? LightBoardGridCubeMesh { get; set; }

    public Mesh? DarkBoardGridCubeMesh { get; set; }

    public MeshFilter? BoardGridCubeMeshFilter { get; set; }

    public int Health { get; private set; } = 3;

    public bool IsClosed { get; private set; }

    public override bool ReplaceBoardCube => true;

    public override void SetBoardTileType(BoardTileType boardTileType)
    {
        base.SetBoardTileType(boardTileType);
        if (BoardGridCubeMeshFilter != null)
        {
            BoardGridCubeMeshFilter.SharedMesh = boardTileType == BoardTileType.DarkTile ? DarkBoardGridCubeMesh : LightBoardGridCubeMesh;
        }
    }

    public override void TakeDamage(int hpBefore, int hpAfter, int color)
    {
        if (IsClosed)
        {
            return;
        }
        GeneratorAnimation?.PlayAnimationBasedOnHp(Health, false);
        // Runs 3, 2, 1 and back to 3: at 1 the difference is 0, not above 0, so 3 is stored. The
        // animation has already been given the count from before this hit, so the first hit plays
        // with 3.
        Health = Health - 1 > 0 ? Health - 1 : 3;
    }

    public virtual void CloseGenerator()
    {
        // From here on TakeDamage returns early, so Health stays at the value the closing
        // animation gets.
        IsClosed = true;
        GeneratorAnimation?.PlayAnimationBasedOnHp(Health, true);
    }

    public void PlaySound(string audioClip)
    {
        if (!string.IsNullOrEmpty(audioClip))
        {
            PlaySoundAtPos(audioClip);
        }
    }

    protected override void Start()
    {
        if (GeneratorAnimation != null)
        {
            // Kept in a field so that OnDestroy removes the same delegate that was added; it stays
            // null when there was no animation to link.
            _playSound = PlaySound;
            GeneratorAnimation.OnSoundCueTriggered += _playSound;
        }
    }

    protected override void OnDestroy()
    {
        if (GeneratorAnimation != null && _playSound != null)
        {
            GeneratorAnimation.OnSoundCueTriggered -= _playSound;
        }
        base.OnDestroy();
    }
}
