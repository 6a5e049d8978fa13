// Every engine keeps its own game state, so test classes run in parallel; the few that share a process
// resource sit in ProcessEnvironmentGroup and run alone.
