using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Platform.RemoteConfig;

namespace ThrottleRidge.Game.Services;

// The initialization chain: dependency check, defaults, fetch, activation, then the values are applied.
// The continuations run on worker threads; everything that must happen on the main thread is posted to the
// dispatcher of the engine that started the chain.
public sealed partial class AdAndAnalyticsManager
{
    /// <summary>The defaults registered with the service: placement strings as strings, numbers as integers.</summary>
    public static IReadOnlyDictionary<string, object> BuildDefaults()
    {
        var defaults = new Dictionary<string, object>(StringComparer.Ordinal)
        {
            ["AllAds"] = "1",
            ["RewardedAds"] = "1",
            ["NoInternet"] = "1",
            ["ApOpenAd"] = "1_2",
            ["RateUsPopUp"] = "1_5_3",
            ["NeedBanner"] = "1_1",
            ["SkipLevelBtn"] = "1_1",
            ["ReviveAmount"] = 1000,
            ["DailyRewardsAutoOpen"] = 1,
            ["GdprControl"] = 0,
            ["SquareBannerWin"] = 1,
            ["SquareBannerFail"] = 1,
            ["ItemAvailable"] = 1,
            ["BannerWorldsPage"] = "1_1",
            ["splash2Home"] = "0_1",
            ["Play2Win"] = "1_1",
            ["Play2Fail"] = "1_4",
            ["Mode2Play"] = "1_3",
            ["ToMode"] = "1_2",
            ["GameOverTo"] = "1_2",
            ["GameWinTo"] = "1_3",
            ["Home2DRewards"] = "1_2",
            ["DRewards2Home"] = "1_2",
            ["PauseTo"] = "1_3",
            ["Bike2Home"] = "1_5",
            ["Char2Home"] = "1_5",
            ["Home2Bike"] = "1_5",
            ["Home2Char"] = "1_5",
            ["Home2PProfile"] = "1_1",
            ["Home2World"] = "1_4",
            ["World2Home"] = "1_3",
            ["PProfile2Home"] = "1_1",
            ["World2Level"] = "1_3",
            ["Level2World"] = "1_4",
            ["Char2Bike"] = "1_5",
            ["Bike2Char"] = "1_4",
            ["Home2Settings"] = "1_5",
            ["Settings2Home"] = "1_5",
        };
        return defaults;
    }

    /// <summary>
    /// Starts the whole chain again (at start, at each menu entry, at the no-internet retry) and returns at once.
    /// The returned task ends when the chain's first application of the values has run; the game never waits for it.
    /// </summary>
    public Task InitializeServicesAndStart()
    {
        // Reachability is read here, on the main thread: offline, nothing is fetched from any source.
        var chain = new ServiceChain(GameServices.Current, EngineContext.Current.Dispatcher, GameDevice.IsInternetReachable);
        var run = GameRun.Current;
        run.ChainStarted();
        return Task.Run(async () =>
        {
            try
            {
                await chain.RunAsync().ConfigureAwait(false);
            }
            finally
            {
                run.ChainEnded();
            }
        });
    }

    /// <summary>Chains whose first application of the values has not run yet.</summary>
    public static int RunningChains => GameRun.Current.RunningChains;

    /// <summary>Enables data collection of the analytics service.</summary>
    private static void InitializeAnalytics() => GameServices.Current.Analytics.SetAnalyticsCollectionEnabled(true);

    /// <summary>One pass of the chain, bound to the services and main thread that started it.</summary>
    private sealed class ServiceChain(GameServices services, MainThreadDispatcher mainThread, bool online)
    {
        private readonly RemoteConfigClient config = services.RemoteConfig;

        public async Task RunAsync()
        {
            DependencyStatus status;
            try
            {
                status = await config.CheckAndFixDependenciesAsync().ConfigureAwait(false);
            }
            catch (Exception e)
            {
                Log.Exception(e, "Remote configuration dependency check");
                status = DependencyStatus.UnavailableOther;
            }

            if (status != DependencyStatus.Available)
            {
                Log.Error($"Could not resolve all remote configuration dependencies: {status}");
                await InitializeServiceComponents().ConfigureAwait(false);
                return;
            }

            var applied = InitializeServiceComponents();
            isRemoteChecked = true;
            await applied.ConfigureAwait(false);
        }

        /// <summary>Starts the fetch; when it has been handled, applies the values once (here, on a worker thread).</summary>
        private Task InitializeServiceComponents()
        {
            var fetch = InitializeRemoteConfig();
            var applied = fetch.ContinueWith(_ => StartGame(config), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
            InitializeAnalytics();
            return applied;
        }

        private Task InitializeRemoteConfig()
        {
            config.SetDefaultsAsync(BuildDefaults()).ContinueWith(
                registered =>
                {
                    if (registered.IsFaulted)
                    {
                        Log.Error($"Registering remote configuration defaults failed: {registered.Exception?.GetBaseException().Message}");
                        return;
                    }

                    PostToMainThread(() => isRemoteChecked = true);
                },
                TaskScheduler.Default);
            if (isRemoteChecked)
            {
                _ = FetchDataAsync();
            }

            return FetchDataAsync();
        }

        private Task FetchDataAsync()
        {
            if (!online)
            {
                // The analytics gate opens only with fetched values, so it stays closed on an offline start.
                Log.Info("Remote configuration: offline, nothing fetched; the defaults and the last activated values stay");
                return Task.CompletedTask;
            }

            Log.Info("Fetching Remote Data ");
            var handled = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            config.FetchAsync(TimeSpan.Zero).ContinueWith(
                fetch =>
                {
                    if (!PostToMainThread(() =>
                    {
                        try
                        {
                            FetchComplete(fetch);
                        }
                        finally
                        {
                            handled.TrySetResult();
                        }
                    }))
                    {
                        handled.TrySetResult();
                    }
                },
                TaskScheduler.Default);
            return handled.Task;
        }

        private void FetchComplete(Task fetch)
        {
            if (fetch.IsCanceled)
            {
                Log.Info("Fetch canceled.");
            }
            else if (fetch.IsFaulted)
            {
                Log.Info("Fetch encountered an error.");
                Log.Info($"Remote configuration: {fetch.Exception?.GetBaseException().Message}");
            }
            else
            {
                Log.Info("Fetch completed successfully!");
            }

            var info = config.Info;
            switch (info.LastFetchStatus)
            {
                case LastFetchStatus.Success:
                    config.ActivateAsync().ContinueWith(
                        _ => PostToMainThread(() =>
                        {
                            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", config.Info.FetchTime));
                            isAnalyticsInitialized = true;
                            StartGame(config);
                        }),
                        TaskScheduler.Default);
                    break;
                case LastFetchStatus.Failure:
                    switch (info.LastFetchFailureReason)
                    {
                        case FetchFailureReason.Throttled:
                            Log.Info("Fetch throttled until " + info.ThrottledEndTime.ToString(System.Globalization.CultureInfo.InvariantCulture));
                            break;
                        case FetchFailureReason.Error:
                            Log.Info("Fetch failed for unknown reason");
                            break;
                    }

                    break;
                case LastFetchStatus.Pending:
                    Log.Info("Latest Fetch call still pending.");
                    break;
            }
        }

        /// <summary>False when the engine that started the chain is gone; the work is then dropped with a log line.</summary>
        private bool PostToMainThread(Action work)
        {
            if (!EngineContext.HasCurrent || EngineContext.Current.Dispatcher != mainThread)
            {
                Log.Warning("Remote configuration: the engine that started the fetch has stopped; its result is dropped");
                return false;
            }

            mainThread.Post(work);
            return true;
        }
    }
}
