using System.Numerics;
using Football.Engine;
using Football.Game.Broadcast;

namespace Football.Game.Tests.Scenes;

/// <summary>
/// The match camera of the real "MatchScene" seeks the least tilt of its preferred view (inside the stadium from
/// a few metres to either side as well) from last frame's answer: on every frame of play, through a restart that
/// puts the ball elsewhere (a cut), the player's zoom and the second half's view from the other touch line, it
/// finds what the search from level finds, with fewer looks at the stadium.
/// </summary>
public sealed class MatchCameraWarmStartTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_frame_the_warm_started_search_finds_the_tilt_of_the_full_search(bool firstHalf)
    {
        using var s = MatchHalvesScene.Start(beforeLoad: () => MatchHalvesScene.Gm.IsFirstHalf = firstHalf);
        var camera = s.Rt.Find("Main Camera")!;
        var follow = camera.GetComponent<FollowCamera>()!;
        var zoom = camera.GetComponent<CameraZoom>()!;
        var ball = follow.target!;
        var inner = follow.viewPreferred!;
        int looks = 0, warmLooks = 0, warmFrames = 0, cuts = 0;
        follow.viewPreferred = (eye, turn) =>
        {
            looks++;
            return inner(eye, turn);
        };

        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                looks = 0;
                s.Frames(1);
                var search = follow.lastPreferredSearch;
                Assert.NotNull(search);
                float full = FollowCamera.LeastPitch(inner, search.Value.Eye, search.Value.Yaw, 0f);
                Assert.True(full == search.Value.Pitch, $"frame {s.Rt.Time.frameCount}: {search.Value.Pitch} against {full} from level, eye {search.Value.Eye}");
                if (follow.cutLastFrame) cuts++;
                else (warmLooks, warmFrames) = (warmLooks + looks, warmFrames + 1);
            }
        }

        // Play runs on its own (the computer side attacks), the camera following the ball.
        Frames(900);
        // A restart puts the ball on the far side of the pitch: the camera cuts.
        ball.position = new Vector3(-40f, 0.2f, 30f);
        Frames(240);
        // The player zooms out all the way, then in all the way.
        zoom.Set(CameraZoom.Farthest);
        Frames(240);
        zoom.Set(CameraZoom.Nearest);
        Frames(240);

        Assert.True(cuts >= 1, "the ball put elsewhere cuts");
        // From level the search looks some 20 times a frame; from last frame's answer some 8 times.
        Assert.True(warmLooks < warmFrames * 11, $"{warmLooks} looks in {warmFrames} frames");
    }
}
