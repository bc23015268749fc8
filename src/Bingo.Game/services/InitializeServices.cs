/*
 * Runs the asynchronous start of the online services in the background from OnStart and turns a
 * failure into a logged warning, so the scene goes on without them.
 */
namespace Bingo.Game;

/// <summary>Starts the platform's online services when its scene starts. Nothing waits for the outcome.</summary>
public sealed class InitializeServices : Component
{
    public string environment { get; init; } = "production";

    protected override void OnStart()
    {
        var services = App.Service<IOnlineServices>();
        App.Current.InBackground(Initialize, failure =>
        {
            if (failure is not null)
                Log.Warning($"Online services did not start: {failure}");
        });

        async Task<Exception?> Initialize(CancellationToken ending)
        {
            // Returning the exception instead of throwing it hands it to the callback above as a
            // value; null means success.
            try
            {
                await services.InitializeAsync(environment);
                return null;
            }
            catch (Exception failure)
            {
                return failure;
            }
        }
    }
}
