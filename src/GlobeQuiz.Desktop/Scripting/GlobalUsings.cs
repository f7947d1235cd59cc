// The script commands, steps and player are the engine's, shared with the headless host.
global using GlobeQuiz.Engine.Testing;
