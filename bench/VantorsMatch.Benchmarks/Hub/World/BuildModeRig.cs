using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Objects;
using Host.Scenes;
using Host.Ui;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Hub.World.Camera;

namespace VantorsMatch.Benchmarks.Hub.World;

/// <summary>
/// Build mode over the largest world: the panned hub of <see cref="HubBenchRig"/> with its first plots unbuilt under
/// their cubes, and a build card for each of them on a canvas, placed again on every camera update as the build flow
/// places them (in full over the plot, or as a pointer on the edge).
/// </summary>
internal sealed class BuildModeRig
{
    public const int CARDS = 6;

    private readonly HubBenchRig _hub;

    private BuildModeRig(HubBenchRig hub) => _hub = hub;

    public static BuildModeRig Build(MainLoop loop, SceneManager scenes, Action<int> runFrames)
    {
        var hub = HubBenchRig.Build(loop, scenes, runFrames, CARDS);
        var camera = hub.Hub.Resolve<HubCameraService>();
        var scene = scenes.CreateScene("Cards");
        var canvas = scene.CreateGameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var parent = RectTransform.Of(canvas);
        var placer = new BuildCardPlacer(camera.Camera) { Parent = parent };
        var template = BuildingInfoView.CreateTemplate();
        var cards = new List<BuildingInfoView>();
        for (var i = 0; i < CARDS; i++)
        {
            var card = GameObject.Instantiate(template, parent.Transform).GetComponent<BuildingInfoView>()!;
            card.SetSetPieceName("Piece " + i);
            card.SetCurrencyInfo(SharedModel.Rewards.CurrencyType.Scrap, 10 * (i + 1));
            card.SetFollowPosition(new Vector3(-6f + 2.5f * i, 0f, -8f + 3f * i));
            cards.Add(card);
        }
        camera.OnCameraUpdated += () =>
        {
            var rect = parent.Rect;
            placer.CardRect = new Rect(rect.XMin + 95f, rect.YMin + 160f, rect.Width - 190f, rect.Height - 755f);
            for (var i = 0; i < cards.Count; i++)
            {
                placer.Place(cards[i]);
            }
        };
        runFrames(2);
        return new BuildModeRig(hub);
    }

    public void MoveFinger() => _hub.MoveFinger();
}
