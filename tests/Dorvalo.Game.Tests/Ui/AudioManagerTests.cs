/*
 * Checks fades, loops, playlists, muting and the sound data itself, without listening to anything.
 * Manager spawns an audio manager into the running scenario, and the static calls then act on its
 * sources. Each test moves game time on with Run and reads whether a source plays, how loud it is
 * and how far it has got. The position tells a sound that went on from one that was started again.
 */
using Dorvalo.Game.Ui.Sound;

namespace Dorvalo.Game.Tests.Ui;

public class AudioManagerTests
{
    static AudioManager Manager() => Scenes.Root.Spawn(AudioManager.Create());

    [Fact]
    public void AFadeInWaitsForTheFadeOutAndEndsAtFullVolume() =>
        Scenario.Run(game =>
        {
            AudioManager.PlayMenuMusic(); // Without a manager this is silent, not a failure.
            var music = Manager().menuMusic;
            AudioManager.PlayMenuMusic();
            game.Run(2);

            AudioManager.StopMenuMusic();
            game.Run(0.5);
            AudioManager.PlayMenuMusic();
            game.Run(0.25);
            // The fade-out takes a second and is 0.75 s in, so 0.25 is left. The position past 2
            // shows that the new request has not restarted the music yet.
            Assert.Equal(0.25, music.Volume, tolerance: 0.06);
            Assert.True(music.Position > 2);

            game.Run(0.75);
            // The fade-out ended half a second ago; the music then began from its start and is
            // halfway through its fade-in.
            Assert.Equal(0.5, music.Volume, tolerance: 0.06);
            Assert.True(music.Position < 1);

            game.Run(1);
            Assert.Equal((true, 1), (music.IsPlaying, music.Volume));
        });

    [Fact]
    public void ARollIsNeitherRestartedNorSwallowedByARepeatedStop() =>
        Scenario.Run(game =>
        {
            var roll = Manager().dieRoll;
            AudioManager.PlayDieRoll();
            game.Run(0.3);
            AudioManager.PlayDieRoll();
            // A restart by the second call would have put the position back to zero.
            Assert.True(roll.Position > 0.2);

            AudioManager.StopDieRoll();
            AudioManager.StopDieRoll();
            game.Run(1.5);
            // Anything left over from the second stop would fade or end this new roll, which must
            // be at full volume after 0.6 s.
            AudioManager.PlayDieRoll();
            game.Run(0.6);
            Assert.Equal((true, 1), (roll.IsPlaying, roll.Volume));
        });

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(5, 0)]
    [InlineData(-1, -1)]
    public void SkinsShareTwoAmbientLoops(int skin, int loop) =>
        Scenario.Run(game =>
        {
            var loops = Manager().enviromentsSFX;
            AudioManager.PlayEnvSFX(skin);
            game.Run(30);
            // FindIndex gives -1 when no loop is playing, which is what skin -1 expects.
            Assert.Equal(loop, Array.FindIndex(loops, source => source.IsPlaying));

            AudioManager.StopEnvSFX(skin);
            game.Run(1.1);
            Assert.DoesNotContain(loops, source => source.IsPlaying);
        });

    [Fact]
    public void APlaylistOverlapsItsClipsGoesRoundAndFadesOut() =>
        Scenario.Run(game =>
        {
            var manager = Manager();
            List<SoundSource> list = [.. "abc".Select(_ => game.Attach(new SoundSource { Clip = new(4, () => []) }))];
            // Names the playing sources after time has passed, in list order and not in the order
            // they started: c running into a reads "ac".
            string After(double seconds)
            {
                game.Run(seconds);
                return string.Concat("abc".Where((_, i) => list[i].IsPlaying));
            }

            // The clips last 4 s and each starts about 3 s after the one before: a at 0, b at 3, c
            // at 6, a again at 9. The samples fall at 2, 3.5, 5, 6.5, 9.5 and 11 s.
            manager.playListLooped("tunes", list, crossFade: true);
            Assert.Equal(
                ["a", "ab", "b", "bc", "ac", "a"],
                [After(2), After(1.5), After(1.5), After(1.5), After(3), After(1.5)]
            );

            manager.stopListLooped("tunes");
            // The second sample is at 12.2 s, when b would be due again, so the list must have
            // ended along with the sound.
            Assert.Equal(["a", ""], [After(0.5), After(0.7)]);
            Assert.All(list, source => Assert.Equal(1, source.Volume));
        });

    [Fact]
    public void TheMuteSwitchSilencesTheMixerAndIsRemembered()
    {
        // Both scenarios get the same options, which is how the second one finds the switch as the
        // first left it.
        var player = new ScenarioOptions();
        Scenario.Run(
            player,
            game =>
            {
                Manager();
                var mute = game.Attach(
                    new MuteHandler
                    {
                        targetImage = new(),
                        normalSprite = new Picture("Art/Emoji/cool", 1).Sprite!,
                        muteSprite = new Picture("Art/Emoji/cry", 1).Sprite!,
                    }
                );
                mute.Toggle();
                game.Run(0.6);
                Assert.Equal(0, Mixer.Gain);
                Assert.Same(mute.muteSprite, mute.targetImage.Sprite);
            }
        );
        Scenario.Run(
            player,
            game =>
            {
                Manager();
                // No switch is attached here, so the silence has to come from the remembered
                // setting.
                AudioManager.Init();
                game.Run(0.6);
                Assert.Equal(0, Mixer.Gain);
            }
        );
    }

    [Fact]
    public void EverySoundIsAudibleFreeOfClicksAndLeavesRoomForOthers() =>
        Scenario.Run(_ =>
        {
            var peaks = new List<(bool Loop, float Peak)>();
            foreach (var source in Manager().Node.FindAll<SoundSource>())
            {
                var samples = source.Clip!.Samples.Result;
                Assert.Equal(source.Clip.Length, (double)samples.Length / ISpeaker.SampleRate, tolerance: 0.001);
                Assert.True(Array.TrueForAll(samples, float.IsFinite));

                // A loop runs from its last sample into its first; an effect from and into silence.
                var jump = source.Loop ? samples[0] - samples[^1] : Math.Abs(samples[0]) + Math.Abs(samples[^1]);
                Assert.InRange(jump, -0.005, 0.005);
                // The peak is the largest distance from zero on either side, so a deep negative
                // swing counts too.
                peaks.Add((source.Loop, Math.Max(samples.Max(), -samples.Min())));
            }

            Assert.All(peaks, sound => Assert.True(sound.Peak > 0.05));
            var effects = peaks.Where(sound => !sound.Loop).Select(sound => sound.Peak).OrderDescending();
            // The loudest loop and the three loudest effects, added as if their peaks coincided,
            // must stay below full scale: 0.3 + 0.3 + 0.2 + 0.1 = 0.9 would pass.
            Assert.True(peaks.Where(sound => sound.Loop).Max(sound => sound.Peak) + effects.Take(3).Sum() < 1);
        });
}
