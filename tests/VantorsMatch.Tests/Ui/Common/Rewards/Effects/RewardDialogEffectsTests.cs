/*
 * Tests the small effect components of the reward dialogs on a headless host whose clock moves
 * only when a test runs frames. Each test builds its objects in the shared scene, advances the
 * host by a chosen time and reads the label, particle system, material or animation player that
 * the component drives. Exact times can therefore be checked without waiting for them. The host is
 * created per test and disposed after it, taking no tweens over to the next.
 */
using System.Numerics;
using Host.Animation;
using Host.Drawing;
using Host.Loop;
using Host.Materials;
using Host.Objects;
using Host.Particles;
using Host.Tweening;
using Host.Ui;
using VantorsMatch.Ui.Common.Rewards.Effects;

namespace VantorsMatch.Tests.Ui.Common.Rewards.Effects;

public sealed class RewardDialogEffectsTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly Host.Scenes.Scene _scene;

    public RewardDialogEffectsTests()
    {
        _scene = _host.Scenes.CreateScene("Ui");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AFloatingTextFadesInSlidesHoldsFadesBackAndIsGoneTwoAndAHalfSecondsAfterItStarts()
    {
        var text = _scene.CreateGameObject("Text");
        var label = text.AddComponent<Label>(l => l.Color = Color.White);
        text.AddComponent<TextAnimation>(animation =>
        {
            animation.Label = label;
            animation.BeginColor = Color.Blank;
            animation.EndPos = new Vector2(0f, 200f);
            animation.Duration = 1f;
            animation.ColorFadeDuration = 0.5f;
        });
        _host.RunFrame();
        // The label was created white, so an alpha of 0 shows that the animation has applied
        // BeginColor by the first frame.
        Assert.Equal(0, label.Color.A);

        // By 1.2 seconds both the 0.5 second fade and the 1 second slide are over, so colour and
        // position must have reached their ends.
        _host.RunFor(1.2);
        Assert.Equal(255, label.Color.A);
        Assert.Equal(200f, label.RectTransform.AnchoredPosition.Y, 1);
        _host.RunFor(1.2);
        // The two checks bracket the end at 2.5 seconds: about 2.4 have passed here and the text
        // still exists, and 0.15 more carry it past the end.
        Assert.False(text.IsDestroyed);
        _host.RunFor(0.15);

        Assert.True(text.IsDestroyed);
    }

    [Fact]
    public void ATextDestroyedEarlyKillsItsSequenceWithoutCompletingIt()
    {
        var text = _scene.CreateGameObject("Text");
        var label = text.AddComponent<Label>();
        text.AddComponent<TextAnimation>(animation => animation.Label = label);
        _host.RunFrame();
        text.Destroy();
        _host.RunFrame();

        // The tween is looked up by its id in the runner of this host's loop, so a sequence
        // outliving its label would be found here.
        Assert.False(TweenRunner.Of(_host.Loop).IsActive(TextAnimation.TWEEN_ID));
    }

    [Fact]
    public void TheScratchesRiseToJustUnderTheirModuloAndJumpBackEveryFiveThirdsOfASecond()
    {
        var particles = _scene.CreateGameObject("Scratches").AddComponent<ParticleSystem>();
        var scratches = particles.GameObject.AddComponent<UiRewardDialogVhsScratchesEffectAnimation>(s =>
        {
            s.Ps = particles;
            s.ShapeYOffset = 10f;
        });

        Assert.Equal(10f, scratches.ShapeYAt(0));
        // The offset climbs 150 units a second and wraps at 250, so a cycle lasts 250 / 150 = 5/3
        // seconds. Just before the wrap it is 249.9, at the wrap 0, and half a second later 75,
        // each on top of ShapeYOffset 10.
        Assert.Equal(10f + 249.9f, scratches.ShapeYAt(249.9 / 150.0), 2);
        Assert.Equal(10f, scratches.ShapeYAt(5.0 / 3.0), 2);
        Assert.Equal(10f + 75f, scratches.ShapeYAt(5.0 / 3.0 + 0.5), 2);
        _host.RunFor(0.5);
        // The particle system must follow the same function of the loop's time, not a sum of its
        // own that could drift from it.
        Assert.Equal(scratches.ShapeYAt(_host.Loop.Time.Time), particles.ShapePosition.Y, 3);
    }

    [Fact]
    public void TheIconShaderValuesReachTheMaterialEveryFrameAndTheManagerPlaysItsTwoClips()
    {
        var material = new Material(BuiltinShaders.Unlit);
        var icon = _scene.CreateGameObject("Icon");
        var controller = icon.AddComponent<UiRewardIconShaderController>(c => c.IconMaterial = material);
        // Set after the component was added, so the material can only show these values if a frame
        // copies them over.
        controller.ShineIntensityVal = 0.7f;
        controller.ExtraChromaticAberrationVal = 2f;
        _host.RunFrame();
        Assert.Equal(0.7f, material.GetFloat("_ShineIntensity"));
        Assert.Equal(2f, material.GetFloat("_ExtraChromaticAberration"));

        // Automatic play is off so that only the manager can have started a clip.
        var player = icon.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
        var presentation = new AnimationClip("Presentation") { Length = 1f };
        var idle = new AnimationClip("Idle") { Length = 1f, WrapMode = WrapMode.Loop };
        var manager = icon.AddComponent<UiRewardDialogAnimationManager>(m =>
        {
            m.AnimationComponent = player;
            m.PresentationAnim = presentation;
            m.IdleAnim = idle;
        });
        manager.PlayPresentationAnimation();
        Assert.True(player.IsPlayingClip("Presentation"));
        manager.PlayIdleAnimation();
        Assert.True(player.IsPlayingClip("Idle"));
        Assert.False(player.IsPlayingClip("Presentation"));
    }
}
