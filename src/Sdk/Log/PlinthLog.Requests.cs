namespace Plinth;

public sealed partial class PlinthLog
{
    /// <summary>Sends one event now when the session is open, else queues it for when it opens.</summary>
    public void LogEvent(string eventName, object?[] keyValues)
        => SendOrQueue($"log/{appToken}/{clientId}/{eventName}", keyValues, readStatus: true);

    /// <summary>Sends key/value properties; like an event, but the reply's status is not read.</summary>
    public void SendProperties(object?[] keyValues)
        => SendOrQueue($"set/{appToken}/{clientId}", keyValues, readStatus: false);

    private void SendOrQueue(string path, object?[] keyValues, bool readStatus)
    {
        if (disableLog)
        {
            return;
        }
        var url = JoinUrl(path, BuildParams(ToParameterMap(keyValues)));
        if (sessionId is null)
        {
            Debug("add queue: " + url);
            Enqueue(new UrlEntry(url, 0));
            return;
        }
        DoRequest<Response>(url, reply =>
        {
            if (reply is null)
            {
                Enqueue(new UrlEntry(url, 1));
                ProcessPending();
            }
            else if (readStatus && reply.status == STATUS_DISABLE_LOG)
            {
                disableLog = true;
                Marrowby.Engine.Log.Info("Plinth log disabled", this);
            }
        });
    }

    /// <summary>Asks for stored properties; without a session the answer is a status-1 reply at once.</summary>
    public void RequestProperties<T>(Action<GetPropertiesResponse<T>?> done, string[] keys)
    {
        if (sessionId is null)
        {
            done(new GetPropertiesResponse<T> { status = 1, message = "Session null. Call Start first" });
            return;
        }
        if (keys is null || keys.Length == 0)
        {
            Debug("Empty keys. Ignore request!");
            return;
        }
        var parameters = new List<KeyValuePair<string, object?>> { new("keys", keys) };
        DoRequest(JoinUrl($"get/{appToken}/{clientId}", BuildParams(parameters)), done);
    }

    /// <summary>
    /// Sends the oldest queued request, one at a time, retrying a failed one after a pause. While that pause
    /// runs nothing else starts the queue, so a retry is never sooner than <see cref="LOG_RETRY_TIME"/>.
    /// </summary>
    public void ProcessPending()
    {
        if (processPending || disableLog || _retryWaiting)
        {
            return;
        }
        Debug("queue: " + pendingRequests.Count);
        if (pendingRequests.Count == 0)
        {
            _overflowReported = false;
            return;
        }
        var entry = pendingRequests[0];
        pendingRequests.RemoveAt(0);
        processPending = true;
        DoRequest<Response>(entry.url, reply =>
        {
            processPending = false;
            if (reply is not null)
            {
                ProcessPending();
                return;
            }
            entry.retryCount++;
            if (entry.retryCount <= MAX_LOG_RETRIES)
            {
                pendingRequests.Insert(0, entry);
                _retryWaiting = true;
                DelayCall(LOG_RETRY_TIME, () =>
                {
                    _retryWaiting = false;
                    ProcessPending();
                });
            }
            else
            {
                Debug("discard log: " + entry.url);
                ProcessPending();
            }
        });
    }

    /// <summary>Appends to the queue, dropping the oldest entry once it is full (reported once until it drains).</summary>
    private void Enqueue(UrlEntry entry)
    {
        pendingRequests.Add(entry);
        if (pendingRequests.Count <= MAX_PENDING_REQUESTS)
        {
            return;
        }
        pendingRequests.RemoveRange(0, pendingRequests.Count - MAX_PENDING_REQUESTS);
        if (!_overflowReported)
        {
            _overflowReported = true;
            Marrowby.Engine.Log.Warning($"Plinth log queue is full ({MAX_PENDING_REQUESTS} requests); the oldest are dropped", this);
        }
    }

    /// <summary>
    /// Sends one GET and reads the body as a <typeparamref name="T"/>. <paramref name="done"/> gets null for
    /// no reply (any failure, or a body that is not the expected JSON object), and runs exactly once: an
    /// error it raises itself is logged.
    /// </summary>
    private void DoRequest<T>(string url, Action<T?> done)
        where T : Response
    {
        Debug(url);
        var transport = _transport;
        transport.Get(url, reply =>
        {
            T? result = null;
            if (reply.Success)
            {
                Debug(reply.Body ?? "");
                if (!LogJson.TryReadReply(reply.Body, out result, out var error))
                {
                    Marrowby.Engine.Log.Error(error!, this);
                }
            }
            try
            {
                done(result);
            }
            catch (Exception exception)
            {
                Marrowby.Engine.Log.Exception(exception, this);
            }
        });
    }

    private string JoinUrl(string path, string? parameters)
        => parameters is null ? $"{baseUrl}/{path}" : $"{baseUrl}/{path}?{parameters}";
}
